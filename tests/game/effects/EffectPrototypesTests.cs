/*
 * Checks the effect library that EffectPrototypes builds: its keys, each entry's maintain flag and
 * one full run per effect. Names serves both as the theory rows and as the expected key set, so a
 * change to the library's effects has to be made there too. Each run starts an effect on a moving
 * fighter, measures what it draws with Shown, and waits for it to leave the manager.
 */
using EffectControl;

namespace GaleBlade.Game.Tests;

public class EffectPrototypesTests
{
    readonly GameEngine engine = new(new EngineSettings { Seed = 9, Layers = ProjectLayers.Create() });
    // The tinted effects read the shared tint when they start.
    readonly GlobalEffectConfig config = new SceneObject("GlobalEffectConfig").AddComponent<GlobalEffectConfig>();
    readonly EffectManager manager = EffectPrototypes.BuildManager();

    public static TheoryData<string, bool> Names => new()
    {
        { "ChargeGather", true },
        { "ChargeGlow", true },
        { "ChargeLevel", true },
        { "WeaponTrail", true },
        { "FireBall_Bullet", true },
        { "CastGather", true },
        { "Tornado", true },
        { "DashTrail", false },
        { "Hit_Slash", false },
        { "FireBall_Hit", false },
        { "Explosion", false },
    };

    [Fact]
    public void TheLibraryHoldsExactlyTheElevenEffectsOfTheGame()
    {
        // Both sides are sorted, so the order in which the library was filled does not matter.
        Assert.Equal(Names.Select(row => (string)row[0]).Order(), manager.Library.library.Keys.Order());
        Assert.Equal("EffectManager", manager.SceneObject.Name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachEffectShowsOnAMovingFighterAndGoesBackToThePool(string name, bool maintained)
    {
        Assert.Equal(maintained, manager.Library.library[name]!.maintain);
        using var log = Log.Capture();
        var fighter = EffectWorld.Fighter(at: new Vector3(0f, 0f, 2f));

        EffectManager.AutoEffect(fighter.Node, name);
        var effect = Assert.Single(manager.Effects);
        var shown = 0;
        for (var i = 0; i < 12; i++)
        {
            // The fighter moves 2.4 units over the 12 frames, so effects drawn as trails have a
            // path to show.
            fighter.Node.Position += new Vector3(0.2f, 0f, 0f);
            engine.Frames(1);
            // The peak is kept, not the last count, since a short burst may have died out by the
            // twelfth frame.
            shown = Math.Max(shown, Shown(effect));
        }
        Assert.True(shown > 0, $"{name} showed nothing");
        // A maintained effect runs until Finish is called; the others have to end by themselves
        // within the same time.
        if (maintained) EffectManager.Finish(fighter.Node, name);
        engine.Seconds(2f);

        Assert.Empty(manager.Effects);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Adds particles, trail points and ribbon points over the effect's whole hierarchy, so any one
    /// kind of drawing is enough to count as shown.
    /// </summary>
    static int Shown(Effect effect)
    {
        var systems = new List<ParticleSystem>();
        var trails = new List<TrailRenderer>();
        var ribbons = new List<WeaponTrail>();
        effect.SceneObject.GetComponentsInChildren(systems);
        effect.SceneObject.GetComponentsInChildren(trails);
        effect.SceneObject.GetComponentsInChildren(ribbons);
        return systems.Sum(system => system.ParticleCount) + trails.Sum(trail => trail.PointCount) + ribbons.Sum(ribbon => ribbon.points.Count);
    }
}
