/*
 * Checks the weapon trail as an effect run by EffectManager: tied to the fighter's blade, tinted,
 * faded out and used again. The constructor builds what this needs: a config with the shared tint,
 * a library with the trail's prototype, the manager, and a fighter whose EffectAnchor points to
 * the weapon's nodes. A test starts the effect by name with AutoEffect, sweeps the blade with
 * Swing, and ends the effect with Finish or DespawnAllEffect.
 */
using EffectControl;

namespace GaleBlade.Game.Tests;

public class WeaponTrailEffectControlTests
{
    const string Name = EffectNames.WeaponTrail;
    static readonly Color Tint = new(0.9f, 0.2f, 0.6f);

    readonly GameEngine engine = new(new EngineSettings { Seed = 4, Layers = ProjectLayers.Create() });
    readonly EffectAnchor fighter;

    public WeaponTrailEffectControlTests()
    {
        new SceneObject("config").AddComponent<GlobalEffectConfig>().color_0 = Tint;
        var holder = new SceneObject("EffectManager");
        holder.AddComponent<EffectLibrary>().library.Add(Name, WeaponTrailPrototype.Create());
        holder.AddComponent<EffectManager>();

        var root = new SceneObject("fighter");
        fighter = root.AddComponent<EffectAnchor>();
        var hand = new SceneObject("RightWeapon", root);
        hand.Node.LocalPosition = new Vector3(0.4f, 1f, 0f);
        fighter.RightWeapon = hand.Node;
        fighter.WeaponStart = new SceneObject("WeaponStart", hand).Node;
        fighter.WeaponEnd = new SceneObject("WeaponEnd", hand).Node;
        // The blade is 1.2 long and off the fighter's axis. Its tip circles at about 1.26 units,
        // so a turn of 0.15 moves it about 0.19 per frame.
        fighter.WeaponEnd.LocalPosition = new Vector3(0f, 0f, 1.2f);
    }

    /// <summary>
    /// Single throws when there is no such effect or more than one, so each use also checks that
    /// exactly one is running.
    /// </summary>
    WeaponTrailEffectControl Running => (WeaponTrailEffectControl)EffectManager.Instance.Effects.Single(effect => effect.Name == Name);

    /// <summary>Turns the fighter a little each frame, so the blade sweeps round it.</summary>
    void Swing(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            fighter.Node.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.15f);
            engine.Frame(EngineDriver.Step);
        }
    }

    [Fact]
    public void TheTrailFollowsTheTargetsBladeInTheSharedTintAndFadesForTheDespawnCountdown()
    {
        // Taken from a fresh prototype, to compare with the keys of the running trail.
        var prototypeKeys = WeaponTrailPrototype.Create().GetComponent<WeaponTrail>()!.colorOverLifeTime.ColorKeys;

        EffectManager.AutoEffect(fighter.Node, Name);
        var control = Running;
        var trail = control.trail;
        Assert.Same(trail, control.GetComponent<WeaponTrail>());
        Assert.Same(fighter.WeaponStart, trail.start);
        Assert.Same(fighter.WeaponEnd, trail.end);
        Assert.Equal(control.despawnCountdown, trail.fadeTime);
        var keys = trail.colorOverLifeTime.ColorKeys;
        // Only the colour of the key at index 1 is replaced by the tint; the first colour and the
        // key times stay the prototype's.
        Assert.Equal(Tint, keys[1].Color);
        Assert.Equal(prototypeKeys.Select(key => key.Time), keys.Select(key => key.Time));
        Assert.Equal(prototypeKeys[0].Color, keys[0].Color);
        Assert.True(trail.emit);

        Swing(10);
        Assert.True(trail.points.Count >= 10);
        var last = trail.points[^1];
        Assert.Equal(fighter.WeaponStart!.Position, last.start);
        Assert.Equal(fighter.WeaponEnd!.Position, last.end);
        Assert.True(trail.trailMesh.VertexCount > 0);

        EffectManager.Finish(fighter.Node, Name);
        Assert.False(trail.emit);
        Assert.True(trail.fading);
        // The two waits bracket the end of the countdown: 0.05 s before it the object is still
        // active, 0.05 s after it the object is put away. The fade time counts up meanwhile.
        engine.Seconds(control.despawnCountdown - 0.05f);
        Assert.True(control.SceneObject.ActiveSelf);
        Assert.InRange(trail.fadeTimeCurrent, 0.2f, control.despawnCountdown);
        engine.Seconds(0.1f);
        Assert.False(control.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AReusedTrailStartsWithoutTheLastSwingsRibbon()
    {
        EffectManager.AutoEffect(fighter.Node, Name);
        var first = Running;
        Swing(10);
        // Parked mid-swing, as at a level change: its points have not aged out.
        EffectManager.DespawnAllEffect();
        Assert.False(first.SceneObject.ActiveSelf);
        // The old points must still be there, or the emptiness checked after the reuse would prove
        // nothing.
        Assert.NotEmpty(first.trail.points);

        fighter.Node.Position = new Vector3(40f, 0f, 0f);
        EffectManager.AutoEffect(fighter.Node, Name);

        Assert.Same(first, Running);
        // Points and mesh are cleared by the start itself, before any frame has run.
        Assert.Empty(first.trail.points);
        Assert.Equal(0, first.trail.trailMesh.VertexCount);
        Swing(3);
        // The first swing stayed within 1.3 units of the origin and the new one is around x = 40,
        // so an old point, or one filled in between the two places, would fall below 39.
        Assert.All(first.trail.points, point => Assert.True(point.start.X > 39f, $"a point at {point.start}"));
        Assert.All(first.trail.trailMesh.Vertices.ToArray(),
            vertex => Assert.True(Vector3.Transform(vertex, first.Node.LocalToWorld).X > 39f));
    }
}
