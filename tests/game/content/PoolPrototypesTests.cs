/*
 * Checks the pooled prototypes, first as objects (tag, layer, mesh, trigger collider), then at
 * work in a scene. The flight tests load a level, clone a prototype, place it, and attach a
 * NodeMover to drive it and a TriggerLog to record what it enters. They then run the engine for
 * longer than the crossing takes and assert on the log and on where everything stands. Each test
 * builds its engine before it makes a prototype.
 */
namespace GaleBlade.Game.Tests;

public class PoolPrototypesTests
{
    public static TheoryData<string, string, Type> Prototypes => new()
    {
        { "arrow", "bullet", typeof(CapsuleCollider) },
        { "fireBall", "bullet", typeof(SphereCollider) },
        { "tornado", "SelfWeapon", typeof(CapsuleCollider) },
        { "portal", "Default", typeof(BoxCollider) },
    };

    [Theory]
    [MemberData(nameof(Prototypes))]
    public void EachPrototypeCarriesItsTagAndATriggerThatIsOnInItsFirstClone(string tag, string layer, Type collider)
    {
        // The project's layers go in first, because the layer name is read back through Layers
        // further down.
        FreshGame.Engine(new EngineSettings { Layers = ProjectLayers.Create() });
        var prototype = Create(tag);
        Assert.True(prototype.IsPrototype);
        Assert.Equal(tag, prototype.Tag);
        Assert.Equal(layer, Layers.LayerToName(prototype.Layer));
        Assert.NotNull(prototype.GetComponentInChildren<MeshRenderer>(includeInactive: true));

        // Collider state is asserted on the clone, since that is the object which has to report
        // triggers.
        var clone = SceneObject.Instantiate(prototype);
        var found = clone.GetComponent<Collider>()!;
        Assert.IsType(collider, found);
        Assert.True(found.IsTrigger);
        Assert.True(found.Collides);
    }

    [Fact]
    public void APlacedPortalIsFoundByASphereOfRadiusTwoAroundTheHero()
    {
        var engine = FreshGame.Engine(new EngineSettings { Layers = ProjectLayers.Create() });
        var portal = SceneObject.Instantiate(PoolPrototypes.CreatePortal());
        portal.Node.Position = new Vector3(0, 0, 10);
        engine.Frames(2);
        var found = new List<Collider>();

        // With the portal at z = 10, this sphere reaches z = 9.5 and the next one only 8.5, so the
        // portal's near side must lie between the two.
        Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 2f, found);
        Assert.Contains(found, c => c.SceneObject.CompareTag("portal"));

        // The same list is passed again, so this check also needs OverlapSphere to drop the portal
        // found by the first call.
        Physics.OverlapSphere(new Vector3(0, 0, 6.5f), 2f, found);
        Assert.DoesNotContain(found, c => c.SceneObject.CompareTag("portal"));
    }

    [Fact]
    public void AFireBallMovingItselfAcrossTheArenaEntersOnlyTheHeroAndCalmEnemies()
    {
        var engine = Levels.Load(ArenaScenes.Level0);
        var hero = Fighters.Standing("Self", new Vector3(4, 0, -3), "Self");
        var enemy = Fighters.Standing("AI", new Vector3(8, 0, -3), "AI");
        var flying = Fighters.Standing("aiFly", new Vector3(10, 0, -3), "AI");
        var crate = new ScenePropKit(new Material(ShaderNames.Lit)).Crate(6, -3);
        var fireBall = SceneObject.Instantiate(PoolPrototypes.CreateFireBall());
        // Along the back wall, at hand height, from the open left edge to the right wall and beyond.
        fireBall.Node.Position = new Vector3(-14, 1, -3);
        var log = fireBall.AddComponent<TriggerLog>();
        fireBall.AddComponent<NodeMover>().Velocity = new Vector3(12, 0, 0);

        // At 12 units a second, 3 seconds carry the ball from x = -14 to about 22, past the hero
        // (4), the crate (6), the enemy (8) and the flying one (10).
        engine.Seconds(3f);

        Assert.True(fireBall.Node.Position.X > 17f);
        // The whole list is compared, so the order of the path counts, and a repeated entry or one
        // for the flying enemy fails.
        Assert.Equal([hero.SceneObject, enemy.SceneObject], log.Entered);
        Assert.True(Vector3.Distance(new Vector3(6, 0, -3), crate.Node.Position) < 0.01f, "the fire ball pushed the crate");
        Assert.Equal(new Vector3(8, 0, -3), enemy.Position);
        Assert.Equal(new Vector3(10, 0, -3), flying.Position);
    }

    [Fact]
    public void ATornadoSweepingThroughACrowdTouchesNoOneAndHearsNothing()
    {
        var engine = Levels.Load(ArenaScenes.Level0);
        // The pool takes the tornado back at the end of its flight.
        new SceneObject("pool").AddComponent<ObjectPooler>();
        var enemy = Fighters.Standing("AI", new Vector3(0, 0, 6), "AI");
        // Both sides keep a log, as a contact could be reported to either object.
        var enemyLog = enemy.SceneObject.AddComponent<TriggerLog>();
        var tornado = SceneObject.Instantiate(PoolPrototypes.CreateTornado());
        tornado.Node.Position = new Vector3(0, 0, -2);
        var log = tornado.AddComponent<TriggerLog>();
        tornado.AddComponent<NodeMover>().Velocity = new Vector3(0, 0, 10);

        // The tornado goes from z = -2 to about 13 and passes the enemy at z = 6 after 0.8
        // seconds.
        engine.Seconds(1.5f);

        Assert.True(tornado.Node.Position.Z > 10f);
        Assert.Empty(log.Entered);
        Assert.Empty(enemyLog.Entered);
        Assert.Equal(new Vector3(0, 0, 6), enemy.Position);
    }

    /// <summary>
    /// Any unlisted tag yields the portal, so a misspelt row fails at the tag assertion.
    /// </summary>
    static SceneObject Create(string tag) => tag switch
    {
        "arrow" => PoolPrototypes.CreateArrow(),
        "fireBall" => PoolPrototypes.CreateFireBall(),
        "tornado" => PoolPrototypes.CreateTornado(),
        _ => PoolPrototypes.CreatePortal(),
    };
}
