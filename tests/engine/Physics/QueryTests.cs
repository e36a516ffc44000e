/*
 * Checks overlap and ray queries: what they find, in which order, and how soon they notice a
 * change to the scene. Tests place unit boxes at known points along X, so a hit distance is the
 * box's centre minus its half width of 0.5. The list in found is handed to one query after
 * another, and a query replaces its contents. Some tests query straight after a change and others
 * run frames first, and that difference is part of what they check.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class QueryTests
{
    const int Wall = 12;
    const int Crowd = 8;

    readonly GameEngine engine = TestWorld.Create();
    readonly List<Collider> found = [];

    static CapsuleCollider Capsule(Vector3 at, CapsuleAxis axis, int layer = 0)
    {
        var obj = new SceneObject("capsule") { Layer = layer };
        obj.Node.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Axis = axis;
        return capsule;
    }

    /// <summary>
    /// The side sphere comes within 0.9 - 0.45 = 0.45 of the long axis and touches. The corner
    /// sphere's centre is 0.45 * sqrt(2), about 0.64, from that axis, so with its radius of 0.05 it
    /// stays outside the round side though it overlaps the bounding box.
    /// </summary>
    [Theory]
    [InlineData(CapsuleAxis.Y, 0.9f, 0f, 0f, 0.45f, 0.95f, 0.45f)]
    [InlineData(CapsuleAxis.X, 0f, 0.9f, 0f, 0.95f, 0.45f, 0.45f)]
    [InlineData(CapsuleAxis.Z, 0f, 0.9f, 0f, 0.45f, 0.45f, 0.95f)]
    public void OverlapSphereFindsACapsuleTouchedFromTheSideAndNotOneWhoseBoundingBoxAloneOverlaps(
        CapsuleAxis axis, float sideX, float sideY, float sideZ, float cornerX, float cornerY, float cornerZ)
    {
        var capsule = Capsule(Vector3.Zero, axis);

        Assert.Equal(1, engine.Physics.OverlapSphere(new Vector3(sideX, sideY, sideZ), 0.45f, found));
        Assert.Same(capsule, found[0]);
        Assert.Equal(0, engine.Physics.OverlapSphere(new Vector3(cornerX, cornerY, cornerZ), 0.05f, found));
    }

    [Fact]
    public void OverlapSphereSeesTriggersKeepsToItsMaskAndSkipsWhatIsSwitchedOff()
    {
        var wall = Props.Box(new Vector3(1, 0, 0), Vector3.One, layer: Wall);
        var trigger = Props.Box(new Vector3(-1, 0, 0), Vector3.One, layer: Crowd);
        trigger.IsTrigger = true;
        var switchedOff = Props.Box(new Vector3(0, 1, 0), Vector3.One);
        switchedOff.Collides = false;
        var inactive = Props.Box(new Vector3(0, -1, 0), Vector3.One);
        inactive.SceneObject.SetActive(false);

        engine.Physics.OverlapSphere(Vector3.Zero, 1f, found);
        // Sorted by X and reversed, so the wall at 1 comes before the trigger at -1 whatever order
        // the query returned.
        Assert.Equal([wall, trigger], found.OrderBy(c => c.Node.Position.X).Reverse());
        // A mask has one bit per layer, so 1 << Crowd lets through that layer alone.
        engine.Physics.OverlapSphere(Vector3.Zero, 1f, found, 1 << Crowd);
        Assert.Equal([trigger], found);

        switchedOff.Collides = true;
        inactive.SceneObject.SetActive(true);
        wall.SceneObject.SetActive(false);
        // No frame runs between the switches and this query, so they must take effect at once. The
        // three are the trigger and the two boxes just switched on.
        Assert.Equal(3, engine.Physics.OverlapSphere(Vector3.Zero, 1f, found));
        Assert.DoesNotContain(wall, found);
    }

    [Fact]
    public void OverlapsAndTriggerEntriesComeInTheOrderTheCollidersJoinedNotTheTreesOrder()
    {
        // Scattered and then moved, so that the tree's own order is far from the order of creation.
        int[] places = [7, 2, 11, 0, 5, 9, 3, 10, 1, 6, 8, 4];
        var boxes = places.Select(place => Props.Box(new Vector3(place * 0.3f - 1.6f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f))).ToList();
        // Gives each box the place held five entries further on: box 0 moves from place 7 (x =
        // 0.5) to place 9 (x = 1.1).
        for (var i = 0; i < boxes.Count; i++) boxes[i].Node.Position = new Vector3(places[(i + 5) % places.Length] * 0.3f - 1.6f, 0, 0);
        engine.Frames(2);

        engine.Physics.OverlapSphere(Vector3.Zero, 2f, found);
        Assert.Equal(boxes, found);

        var zone = Props.Box(new Vector3(0, 10, 0), new Vector3(4, 1, 1));
        zone.IsTrigger = true;
        var log = zone.Log();
        // One frame with the zone far above, so that the move below brings the boxes in as new
        // entries in a single step.
        engine.Frames(1);
        zone.Node.Position = Vector3.Zero;
        engine.Frames(1);
        Assert.Equal(boxes, log.Triggers);
    }

    [Fact]
    public void OverlapSphereIntoASpanStopsWhenTheSpanIsFull()
    {
        for (var i = 0; i < 4; i++) Props.Box(new Vector3(i * 0.1f, 0, 0), Vector3.One);
        Span<Collider> two = new Collider[2];

        // Four boxes overlap but only two fit, and the result is the number written, not the
        // number that matched.
        Assert.Equal(2, global::GaleBlade.Engine.Physics.OverlapSphere(Vector3.Zero, 1f, two));
        Assert.NotNull(two[1]);
    }

    [Fact]
    public void RayCastFindsTheNearestHitOnItsMaskWithinItsDistance()
    {
        var wall = Props.Box(new Vector3(5, 0, 0), Vector3.One, layer: Wall);
        var crate = Props.Box(new Vector3(3, 0, 0), Vector3.One, layer: Crowd);

        // The direction has length 2 and the distance still comes out as 3 - 0.5 = 2.5, so it is
        // measured in world units and not in multiples of the direction.
        Assert.True(engine.Physics.RayCast(Vector3.Zero, new Vector3(2, 0, 0), out var first));
        Assert.Same(crate, first.Collider);
        Assert.Equal(2.5f, first.Distance, 4);

        // The nearer crate is off the mask, so the ray passes it and reaches the wall.
        Assert.True(engine.Physics.RayCast(Vector3.Zero, Vector3.UnitX, out var hit, 10f, 1 << Wall));
        Assert.Same(wall, hit.Collider);
        Assert.Null(hit.RigidBody);
        Assert.Equal(4.5f, hit.Distance, 4);
        Expect.Close(new Vector3(4.5f, 0, 0), hit.Point);
        Expect.Close(-Vector3.UnitX, hit.Normal);

        // Just short of the wall's face at 4.5.
        Assert.False(engine.Physics.RayCast(Vector3.Zero, Vector3.UnitX, out _, 4.4f, 1 << Wall));
        Assert.False(engine.Physics.RayCast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Fact]
    public void RayCastAllFindsEveryColliderOnItsMaskWithinItsDistanceNearestFirst()
    {
        var far = Props.Box(new Vector3(7, 0, 0), Vector3.One, layer: Wall);
        var crate = Props.Box(new Vector3(3, 0, 0), Vector3.One, layer: Crowd);
        var wall = Props.Box(new Vector3(5, 0, 0), Vector3.One, layer: Wall);
        Props.Box(new Vector3(5, 3, 0), Vector3.One, layer: Wall);
        // Starts with a stale entry, which the query has to clear.
        var hits = new List<RayHit> { default };

        Assert.Equal(3, engine.Physics.RayCastAll(Vector3.Zero, new Vector3(2, 0, 0), hits));
        Assert.Equal([crate, wall, far], hits.Select(hit => hit.Collider));
        Assert.Equal([2.5f, 4.5f, 6.5f], hits.Select(hit => MathF.Round(hit.Distance, 4)));
        Expect.Close(new Vector3(4.5f, 0, 0), hits[1].Point);
        Expect.Close(-Vector3.UnitX, hits[1].Normal);

        Assert.Equal(1, engine.Physics.RayCastAll(Vector3.Zero, Vector3.UnitX, hits, 6f, 1 << Wall));
        Assert.Same(wall, hits[0].Collider);
        Assert.Equal(0, engine.Physics.RayCastAll(Vector3.Zero, -Vector3.UnitX, hits));
        Assert.Empty(hits);
        // The single ray still finds the nearest after the collecting one turned every hit down.
        Assert.True(engine.Physics.RayCast(Vector3.Zero, Vector3.UnitX, out var nearest));
        Assert.Same(crate, nearest.Collider);
    }

    [Fact]
    public void GroundRayFromAboveAFighterFindsTheGroundUntilItIsGone()
    {
        var ground = Props.Ground(layer: Wall, size: 10f);
        var fighter = Props.Fighter(Vector3.Zero);
        // Reads the fighter's position anew at each call. The ray starts inside the fighter's own
        // capsule, and the mask keeps that capsule out of the result.
        bool GroundBelow() => global::GaleBlade.Engine.Physics.RayCast(fighter.Position + Vector3.UnitY, -Vector3.UnitY, 10f, 1 << Wall);

        Assert.True(GroundBelow());
        // The slab is 10 wide and ends at x = 5, so 6 is past its edge. No frame runs before the
        // next ray, which has to see the moved node directly.
        fighter.Node.Position = new Vector3(6, 0, 0);
        Assert.False(GroundBelow());
        ground.Node.Position = new Vector3(6, -0.5f, 0);
        Assert.True(GroundBelow());
    }

    [Fact]
    public void StaticColliderFollowsItsNodeItsParentAndItsScale()
    {
        var holder = new SceneObject("holder");
        var wall = new SceneObject("wall", holder).AddComponent<BoxCollider>();
        wall.Node.LocalPosition = new Vector3(5, 0, 0);
        // True when the nearest hit is at this distance. A miss gives false as well, as the
        // comparison is then skipped.
        bool Hits(float distance) => engine.Physics.RayCast(Vector3.Zero, Vector3.UnitX, out var hit) && MathF.Abs(hit.Distance - distance) < 1e-3f;

        Assert.True(Hits(4.5f));
        holder.Node.Position = new Vector3(2, 0, 0);
        // The move was made on the parent, and a frame passes before the ray looks for the wall at
        // 7 - 0.5 = 6.5.
        engine.Frame(TestWorld.Step);
        Assert.True(Hits(6.5f));
        wall.Node.LocalScale = new Vector3(4, 1, 1);
        // Scaled by 4 the wall's half width is 2, so its face is at 7 - 2 = 5.
        Assert.True(Hits(5f));
        wall.Center = new Vector3(0.25f, 0, 0);
        // The centre offset is scaled too: 0.25 * 4 = 1 moves the face from 5 to 6.
        Assert.True(Hits(6f));
    }

    [Fact]
    public void CollidersGoWithTheirDestroyedObjectsAndUnloadedScenes()
    {
        engine.SceneManager.Register("level", _ => Props.Box(new Vector3(5, 0, 0), Vector3.One));
        engine.SceneManager.LoadAdditive("level");
        var crate = Props.Box(new Vector3(3, 0, 0), Vector3.One);
        engine.Frame(TestWorld.Step);
        // The sphere spans x from 3 to 5 and so reaches both the crate and the box of the loaded
        // scene.
        Assert.Equal(2, engine.Physics.OverlapSphere(new Vector3(4, 0, 0), 1f, found));

        EngineObject.Destroy(crate.SceneObject);
        engine.SceneManager.UnloadAsync(engine.SceneManager.GetSceneByName("level")!);
        // Destroying and unloading are only requested above, so frames must run before the world
        // is checked.
        engine.Frames(2);

        Assert.Equal(0, engine.Physics.OverlapSphere(new Vector3(4, 0, 0), 1f, found));
        Assert.False(engine.Physics.RayCast(Vector3.Zero, Vector3.UnitX, out _));
    }
}
