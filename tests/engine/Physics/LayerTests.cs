/*
 * Checks that the layer matrix decides which pairs touch, notify and trigger, also when a layer or
 * the matrix changes during a contact. A test puts ground, balls or a zone on numbered layers,
 * runs the engine, and tells a held ball (y near 0.5) from one that fell through. Logs have to be
 * attached before the run, because a ContactLog only hears entries made after it was added.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class LayerTests
{
    const int Ghost = 3;
    const int Floor = 4;
    const int Solid = 5;
    const int AlsoSolid = 6;

    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void LayersThatDoNotCollideNeitherTouchNorNotify()
    {
        global::GaleBlade.Engine.Physics.IgnoreLayerCollision(Ghost, Floor);
        var ground = Props.Ground(Floor);
        ground.Log();
        var ghost = Props.Ball(new Vector3(0, 1, 0), layer: Ghost);
        var solid = Props.Ball(new Vector3(3, 1, 0), layer: Solid);
        ghost.Log();
        solid.Log();

        engine.Seconds(1f);

        // Asked with the layers swapped, which shows that the rule holds in both directions.
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Floor, Ghost));
        Assert.True(ghost.Position.Y < -1f, $"the ghost should fall through, y = {ghost.Position.Y}");
        Assert.Equal(0.5f, solid.Position.Y, 1);
        Assert.Empty(ghost.Log().Collisions);
        Assert.Single(solid.Log().Collisions);
        Assert.Same(solid, Assert.Single(ground.Log().Collisions).OtherBody);
    }

    [Fact]
    public void LayerChangeEndsOnlyTheContactsThatNoLongerCollide()
    {
        engine.Physics.IgnoreLayerCollision(Ghost, Floor);
        Props.Ground(Floor);
        var ball = Props.Ball(new Vector3(0, 0.6f, 0), layer: Solid);
        var log = ball.Log();
        engine.Seconds(2f);
        Assert.Single(log.Collisions);

        ball.SceneObject.Layer = AlsoSolid;
        engine.Seconds(0.5f);
        // Still one entry: the contact outlives a change between two layers that both collide,
        // whereas a contact made anew would have logged a second.
        Assert.Single(log.Collisions);
        Assert.Equal(0.5f, ball.Position.Y, 1);

        ball.SceneObject.Layer = Ghost;
        engine.Seconds(0.5f);
        // The ball was asleep or at rest on the slab, so falling shows that the lost contact also
        // set it moving again.
        Assert.True(ball.Position.Y < -0.3f, $"it should fall through, y = {ball.Position.Y}");
        Assert.Single(log.Collisions);
    }

    [Fact]
    public void IgnoringLayersEndsTheirContactsAtOnceAndRestoringThemBringsThemBack()
    {
        Props.Ground(Floor);
        var ball = Props.Ball(new Vector3(0, 0.6f, 0), layer: Solid);
        engine.Seconds(2f);

        engine.Physics.IgnoreLayerCollision(Solid, Floor);
        engine.Seconds(0.2f);
        Assert.True(ball.Position.Y < 0.4f);

        engine.Physics.IgnoreLayerCollision(Solid, Floor, ignore: false);
        // The old ball is already inside the slab, so a new one tests the restored pair from a
        // clean start.
        var fallen = Props.Ball(new Vector3(3, 0.6f, 0), layer: Solid);
        engine.Seconds(1f);
        Assert.Equal(0.5f, fallen.Position.Y, 1);
    }

    [Fact]
    public void TriggersFollowTheMatrixToo()
    {
        engine.Physics.IgnoreLayerCollision(Ghost, Solid);
        var zone = Props.Box(Vector3.Zero, new Vector3(4, 4, 4), layer: Ghost);
        zone.IsTrigger = true;
        var log = zone.Log();
        Props.Ball(Vector3.Zero, layer: Solid, gravity: false);
        Props.Ball(new Vector3(1, 0, 0), layer: AlsoSolid, gravity: false);

        engine.Frames(3);

        // Both balls lie inside the zone, which reaches 2 from its centre, so only the matrix can
        // keep the Solid one out of the log.
        Assert.Equal(AlsoSolid, Assert.Single(log.Triggers).SceneObject.Layer);
    }
}
