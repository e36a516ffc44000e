/*
 * Tests the charge glow, the level flash and the gather burst on one hero. Glow and flash draw
 * through the same outline feature, the glow driving its intensity and the flash its power, so
 * `Intensity` and `Power` read the result from that shared material rather than from a running
 * effect. `glow` and `flash` are prototypes in the manager's library: tests adjust them first,
 * then request the effect and advance the engine. The last test builds the whole game instead, to
 * check the camera's side.
 */
using EffectControl;

namespace GaleBlade.Game.Tests;

public class ChargeControlsTests
{
    static readonly Color Tint = new(1f, 0.4f, 0.1f);

    /// <summary>
    /// Field initializers run in the order they are written, before the constructor body, so the
    /// engine already exists when `hero` is created below. Keep it first.
    /// </summary>
    readonly GameEngine engine = new(new EngineSettings { Seed = 3, Layers = ProjectLayers.Create() });
    readonly EffectManager manager;
    readonly SceneObject hero = EffectWorld.Fighter("hero");
    readonly ChargeEffectControl glow;
    readonly ChargeLevelEffectControl flash;

    public ChargeControlsTests()
    {
        // The manager has to exist before `Prototype` can look anything up in its library, and the
        // tint is set before any effect is requested.
        manager = EffectPrototypes.BuildManager();
        GlobalEffectConfig.Instance.color_0 = Tint;
        glow = Prototype<ChargeEffectControl>(EffectNames.ChargeGlow);
        flash = Prototype<ChargeLevelEffectControl>(EffectNames.ChargeLevel);
    }

    Material Outline => glow.feature.OverrideMaterial!;

    float Intensity => Outline.GetFloat(Material.IntensityProperty);

    float Power => Outline.GetFloat(Material.PowerProperty);

    T Prototype<T>(string name) where T : Effect => (T)manager.Library.library[name]!;

    /// <summary>
    /// A `custom` value replaces the charge arguments altogether, so `chargeTime` is then ignored.
    /// </summary>
    void Charge(float chargeTime, object? custom = null) =>
        EffectManager.AutoEffect(new EffectArgs(EffectNames.ChargeGlow, hero.Node, custom ?? new ChargeEffectArgs(chargeTime)));

    [Fact]
    public void TheGlowRisesLinearlyOverTheChargeTimeThenHoldsAtFull()
    {
        glow.defualt = 0f;
        // From 0 to 4 over 2 seconds: 1 second gives 4 × 1/2 = 2, 2 seconds give 4, and half a
        // second more must still read exactly 4.
        glow.maxCharge = 4f;
        Charge(2f);

        engine.Seconds(1f);
        Assert.Equal(2f, Intensity, 0.01f);
        engine.Seconds(1f);
        Assert.Equal(4f, Intensity, 0.01f);
        engine.Seconds(0.5f);
        Assert.Equal(4f, Intensity);
    }

    [Fact]
    public void AFinishedGlowKeepsOneMinusCoolingTOfItsIntensityEachFrame()
    {
        glow.coolingT = 0.25f;
        Charge(0.5f);
        engine.Seconds(1f);
        EffectManager.Finish(hero.Node, EffectNames.ChargeGlow);

        // Read after the finish but before another frame, so the first comparison covers the first
        // cooling step. With `coolingT` at 0.25 a level of 1 would go to 0.75, then 0.5625.
        var before = Intensity;
        for (var i = 0; i < 5; i++)
        {
            engine.Frame(EngineDriver.Step);
            Assert.Equal(before * 0.75f, Intensity, 1e-5f);
            before = Intensity;
        }
    }

    [Fact]
    public void AReusedGlowKeepsItsChargeTimeWhenTheRequestCarriesAnotherArgument()
    {
        Charge(2f);
        EffectManager.DespawnAllEffect();

        // The despawned glow comes back from the pool with its 2 seconds still set. A string is no
        // `ChargeEffectArgs`, so neither it nor the 0 may overwrite them.
        Charge(0f, custom: "not a charge");

        var reused = (ChargeEffectControl)Assert.Single(manager.Effects);
        Assert.Equal(2f, reused.maxChargeTime);
    }

    [Fact]
    public void TheFlashIsHalfwayBackAfterHalfItsDurationAndAtRestAfterIt()
    {
        // The power starts at 1 and returns to 3 over 0.5 seconds, so 0.25 seconds in it is 1 + (3
        // − 1) × 0.5 = 2.
        flash.fullCharge = 1f;
        flash.defualt = 3f;
        flash.duration = 0.5f;
        EffectManager.AutoEffect(hero.Node, EffectNames.ChargeLevel);
        Assert.Equal(1f, Power);

        engine.Seconds(0.25f);
        Assert.Equal(2f, Power, 0.01f);
        engine.Seconds(0.25f);
        Assert.Equal(3f, Power, 0.01f);
        // The extra frames let an update find the duration used up and finish the flash; the power
        // then has to be exactly at rest, without a tolerance.
        engine.Frames(2);
        Assert.True(Assert.Single(manager.Effects).finished, "the flash outlived its duration");
        Assert.Equal(3f, Power);
    }

    [Theory]
    [InlineData(EffectNames.ChargeGather, 0)]
    [InlineData(EffectNames.ChargeLevel, 1)]
    public void TheGatherAndTheFlashTakeTheSharedTintOnTheirKey(string name, int key)
    {
        var before = Prototype<Effect>(name).GetComponent<ParticleSystem>()!.ColorOverLifetime.ColorKeys;

        EffectManager.AutoEffect(hero.Node, name);

        var after = Assert.Single(manager.Effects).GetComponent<ParticleSystem>()!.ColorOverLifetime.ColorKeys;
        Assert.Equal(Tint, after[key].Color);
        Assert.Equal(before[key].Time, after[key].Time);
        // With two keys, `1 - key` is the other one: it must keep both its colour and its time.
        Assert.Equal(before[1 - key], after[1 - key]);
    }

    [Fact]
    public void TheGlowPaintsTheOutlineInTheSharedTintOnACopyOfItsMaterial()
    {
        Charge(1f);
        Assert.Equal(Tint, Outline.Color);
        Assert.NotSame(glow.mat, Outline);
        Assert.NotEqual(Tint, glow.mat.Color);
        Assert.Same(glow.feature, flash.feature);
    }

    [Fact]
    public void DespawningTheGlowAndTheFlashPutsTheOutlineBackToRest()
    {
        Charge(0.5f);
        engine.Seconds(0.6f);
        EffectManager.AutoEffect(hero.Node, EffectNames.ChargeLevel);
        engine.Frames(2);
        // These two checks make sure both values have left their rest state, since the final ones
        // would otherwise pass without any reset.
        Assert.True(Intensity > 1f);
        Assert.NotEqual(flash.defualt, Power);

        // A level change despawns everything at once: no cooling frame comes.
        EffectManager.DespawnAllEffect();

        Assert.Equal(0f, Intensity);
        Assert.Equal(flash.defualt, Power);
    }

    [Fact]
    public void AnOlderGlowStillCoolingLeavesTheNewerOneLitWhateverTheirOrder()
    {
        // Its despawn, between the two glows' ends, puts the newer glow ahead of the older in the active list.
        EffectManager.AutoEffect(EffectWorld.Fighter("prop").Node, EffectNames.Explosion);
        Charge(0.2f);
        engine.Seconds(0.5f);
        EffectManager.Finish(hero.Node, EffectNames.ChargeGlow);
        engine.Frames(3);
        // The first glow is finished but still cooling, so this request starts a second one beside
        // it, with a charge of 10 seconds that keeps rising for the whole loop.
        Charge(10f);
        Assert.Equal(2, Glows());

        var last = 0f;
        for (var i = 0; i < 180 && Glows() > 1; i++)
        {
            engine.Frame(EngineDriver.Step);
            // Both glows write to one outline. If the cooling one still had a say, the level would
            // drop from one frame to the next.
            Assert.True(Intensity >= last, $"the outline dimmed from {last} to {Intensity}");
            last = Intensity;
        }
        // Confirms that the loop ended because the older glow was gone, not because its 180 frames
        // ran out.
        Assert.Equal(1, Glows());
        engine.Frame(EngineDriver.Step);
        // The older glow's despawn must not have put the outline back to rest under the newer one,
        // which goes on rising.
        Assert.True(Intensity > last);
    }

    int Glows() => manager.Effects.Count(effect => effect.Name == EffectNames.ChargeGlow);

    [Fact]
    public void TheMainCameraRedrawsTheHeroWithTheGlow()
    {
        GameStart.Create();
        var pass = Camera.Main!.Passes.Single(pass => pass.Name == "Hero Glow");
        var heroRenderer = GameCtrl.instance.playerSelf.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>()!;

        Assert.True(pass.Includes(heroRenderer.Layer));
        // The mask holds the hero's layer and no other, so the pass redraws nothing else.
        Assert.Equal(1 << LayerAndTag.LayerSelf, pass.LayerMask);
        Assert.Equal(ShaderNames.RimGlow, pass.OverrideMaterial!.Shader);
        Assert.Equal(0f, pass.OverrideMaterial.GetFloat(Material.IntensityProperty));
    }
}
