/*
 * Checks how the three fighter prototypes are built and how their bodies move once cloned. The
 * structural tests work on the prototype straight from Create: anchors, child order, collider,
 * coarser meshes and weapon markers. The motion tests go through Spawn, give the body a velocity
 * and let the engine run. Create, Fighters and WeaponEnds are also used by the other fighter
 * tests, so a change to them reaches beyond this class.
 */
namespace GaleBlade.Game.Tests;

public class FighterPrototypesTests
{
    /// <summary>
    /// The field is set before each test body runs, so the content is there when the first
    /// prototype is made, even in tests that never mention the engine.
    /// </summary>
    readonly GameEngine engine = FreshGame.Content(seed: 5);

    public static TheoryData<string> Fighters => ["hero", "melee", "ranged"];

    /// <summary>
    /// A static call does not set up the engine field above, so callers from other classes build
    /// their own content first. Any name other than "hero" and "melee" gives the ranged enemy.
    /// </summary>
    internal static SceneObject Create(string kind) => kind switch
    {
        "hero" => FighterPrototypes.CreateHero(),
        "melee" => FighterPrototypes.CreateMeleeEnemy(),
        _ => FighterPrototypes.CreateRangedEnemy(),
    };

    [Theory]
    [MemberData(nameof(Fighters))]
    public void EveryAnchorIsANodeOfTheFighter(string kind)
    {
        var fighter = Create(kind);
        var anchor = fighter.GetComponent<EffectAnchor>()!;
        Node?[] nodes = [anchor.Head, anchor.LeftHand, anchor.RightHand, anchor.LeftFoot, anchor.RightFoot, anchor.LeftBackFoot,
            anchor.RightBackFoot, anchor.LeftWeapon, anchor.RightWeapon, anchor.Center, anchor.OverHead, anchor.WeaponStart, anchor.WeaponEnd];
        foreach (var node in nodes)
        {
            Assert.NotNull(node);
            // An anchor that points outside this fighter's own tree would be set and still be
            // wrong, so being non-null is not enough.
            Assert.True(IsUnder(node!, fighter.Node), $"{node} is not part of {fighter}");
        }
        // There are 13 anchors, and a count below that means two of them share a node.
        Assert.Equal(13, nodes.Distinct().Count());
        Assert.True(anchor.OverHead!.Position.Y > anchor.Head!.Position.Y);
        Assert.True(anchor.Head.Position.Y > anchor.Center!.Position.Y);
        Assert.InRange(anchor.LeftFoot!.Position.Y, -0.05f, 0.15f);
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void TheSkeletonIsChildZeroAndTheSkinChildOne(string kind)
    {
        var fighter = Create(kind);
        // Child order is a rule of its own: several tests here fetch the skin with GetChild(1),
        // and would find the wrong node if the two were swapped.
        Assert.Null(fighter.Node.GetChild(0).SceneObject.GetComponent<SkinnedMeshRenderer>());
        Assert.NotNull(fighter.Node.GetChild(0).FindDeep(RigNodes.Hips));
        var skin = fighter.Node.GetChild(1).SceneObject.GetComponent<SkinnedMeshRenderer>();
        Assert.NotNull(skin);
        Assert.InRange(skin!.Parts.Count, 11, 16);
        // A part is drawn at its bone's scale: none may hang from the hand node, which is scaled for the weapon hold.
        foreach (var part in skin.Parts)
            Assert.Equal(1f, part.Bone.LossyScale.X, 4);
    }

    [Theory]
    [InlineData("hero", "Self", 300f)]
    [InlineData("melee", "AI", 30f)]
    [InlineData("ranged", "AI", 30f)]
    public void TheBodyIsLockedInHeightAndTurnAndStandsOnTheGround(string kind, string layer, float mass)
    {
        var fighter = Create(kind);
        Assert.Equal(Layers.NameToLayer(layer), fighter.Layer);
        // The skin is a separate object with its own layer, so setting the layer on the root alone
        // is not enough.
        Assert.Equal(Layers.NameToLayer(layer), fighter.Node.GetChild(1).SceneObject.Layer);
        var body = fighter.GetComponent<RigidBody>()!;
        Assert.Equal(RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY, body.Constraints);
        Assert.Equal(mass, body.Mass);
        var capsule = fighter.GetComponent<CapsuleCollider>()!;
        Assert.InRange(capsule.Radius, 0.4f, 0.5f);
        // The capsule's lowest point is its centre height minus half its height. A capsule 1.8
        // high, for example, needs its centre at 0.9 to touch the ground; since the body's height
        // is frozen, physics would not correct an offset.
        Assert.Equal(0f, capsule.Center.Y - capsule.Height / 2f, 4);
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void EachCoarserLookHasFewerCornersAndKeepsTheOutlineAndTheReach(string kind)
    {
        var skin = Create(kind).Node.GetChild(1).SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        // There is one height for each coarser look. Level 0 is the full mesh, so the levels asked
        // of MeshAt run from 1 to this count, inclusive.
        var levels = skin.DetailHeights.Length;
        Assert.True(levels >= 1, "no coarser looks");
        for (var i = 1; i < levels; i++) Assert.True(skin.DetailHeights[i] < skin.DetailHeights[i - 1], "the sizes do not fall");

        // Starts from the full mesh and is moved on after each level, so every look is compared
        // with the one just before it.
        var corners = skin.Parts.Sum(part => part.Mesh.VertexCount);
        for (var level = 1; level <= levels; level++)
        {
            var coarser = skin.Parts.Sum(part => part.MeshAt(level).VertexCount);
            Assert.True(coarser < corners, $"level {level} has {coarser} corners, as many as the level before");
            corners = coarser;
            foreach (var part in skin.Parts)
            {
                var full = part.Mesh.Bounds;
                var coarse = part.MeshAt(level).Bounds;
                var where = $"{part.MeshAt(level).Name} at level {level}";
                // Min returns the limit unchanged only if the coarse corner is not below it on any
                // axis, which makes the exact comparison sound. With a full minimum of -0.30 the
                // limit is -0.32: a coarse -0.31 passes and -0.33 fails. The next line does the
                // same for the upper corner.
                Assert.True(Vector3.Min(coarse.Min, full.Min - new Vector3(0.02f)) == full.Min - new Vector3(0.02f), $"{where} reaches beyond {part.Mesh.Name}: {coarse} against {full}");
                Assert.True(Vector3.Max(coarse.Max, full.Max + new Vector3(0.02f)) == full.Max + new Vector3(0.02f), $"{where} reaches beyond {part.Mesh.Name}: {coarse} against {full}");
                // An arm as long, a leg reaching the ground, a robe to the same hem.
                Assert.True(MathF.Abs(coarse.Min.Y - full.Min.Y) <= 0.011f, $"{where} ends at {coarse.Min.Y}, not at {full.Min.Y}");
            }
        }
    }

    [Fact]
    public void TheRangedEnemysStaffIsTheFourthChildOfItsRightHand()
    {
        var hand = FighterPrototypes.CreateRangedEnemy().GetComponent<EffectAnchor>()!.RightHand!;
        // The count is fixed as well as the index, so an extra child added to the hand fails here
        // even if the staff keeps its place.
        Assert.Equal(4, hand.ChildCount);
        var staff = hand.GetChild(3).SceneObject;
        Assert.NotNull(staff.GetComponent<MeshRenderer>()!.Mesh);
        // The hand node is scaled, so a world scale of 1 shows that the staff's own scale cancels
        // it.
        Assert.Equal(1f, staff.Node.LossyScale.Y, 3);
    }

    [Fact]
    public void TheHerosBladeMarkersSitAtTheBaseAndTipOfItsOwnBlade()
    {
        var anchor = FighterPrototypes.CreateHero().GetComponent<EffectAnchor>()!;
        var blade = anchor.RightHand!.GetChild(3).SceneObject.GetComponent<MeshRenderer>()!;
        // WeaponEnds puts the end nearer the hand first, so the first value is the butt and the
        // second the tip.
        var (butt, tip) = WeaponEnds(blade);
        Assert.True(Vector3.Distance(anchor.WeaponEnd!.Position, tip) < 0.05f);
        // Together these two bounds place the start marker close to the hand but clear of the
        // butt, at the foot of the blade and not at the end of the handle.
        Assert.True(Vector3.Distance(anchor.WeaponStart!.Position, anchor.RightHand.Position) < 0.35f);
        Assert.True(Vector3.Distance(anchor.WeaponStart.Position, butt) > 0.2f);
    }

    [Theory]
    [InlineData("hero", 34f, 8f, 5f)]
    [InlineData("melee", 34f, 8f, 5f)]
    [InlineData("melee", 28f, 8f, 5f)]
    public void ALaunchSlowsBelowTheSkidAndStopSpeedsWithinASecond(string kind, float launch, float skid, float stop)
    {
        var body = Spawn(kind);
        // Only the starting velocity is given; the slowing has to come from the body's own set-up.
        // A launch at 34 must be under 8 after 0.8 seconds and under 5 after 1.05.
        body.Velocity = new Vector3(0f, 0f, launch);
        engine.Seconds(0.8f);
        Assert.True(body.Velocity.Length() < skid, $"still {body.Velocity.Length()} after 0.8 s");
        engine.Seconds(0.25f);
        Assert.True(body.Velocity.Length() < stop, $"still {body.Velocity.Length()} after 1.05 s");
        // The launch is level and the body's height is frozen, so it must end at the height where
        // it began.
        Assert.Equal(0f, body.SceneObject.Node.Position.Y, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    public void AKnockBackSlidesAFewMetresAndStops(float push)
    {
        var body = Spawn("melee");
        body.Velocity = new Vector3(push, 0f, 0f);
        engine.Seconds(0.9f);
        Assert.True(body.Velocity.Length() < 3f);
        // The body starts at x = -80, so the start is subtracted to get the distance slid.
        Assert.InRange(body.SceneObject.Node.Position.X - Aside.X, 2f, 8f);
    }

    /// <summary>Off the arena, where the level's enemies, chasing the hero, never run into the body.</summary>
    static readonly Vector3 Aside = new(-80f, 0f, -80f);

    /// <summary>
    /// The frame lets the clone enter the simulation before a test sets its velocity.
    /// </summary>
    RigidBody Spawn(string kind)
    {
        var fighter = SceneObject.Instantiate(Create(kind), Aside, Quaternion.Identity);
        engine.Frames(1);
        return fighter.GetComponent<RigidBody>()!;
    }

    /// <summary>The two ends of a weapon mesh along its longest extent, in world space: the end nearer the hand first.</summary>
    internal static (Vector3 Near, Vector3 Far) WeaponEnds(MeshRenderer weapon)
    {
        // World positions take in the scale of the hand, so the ends can be compared directly with
        // anchor positions. The mesh needs at least one vertex, as the search starts from the
        // first.
        var world = weapon.Mesh!.Vertices.ToArray().Select(v => Vector3.Transform(v, weapon.LocalToWorld)).ToArray();
        var (a, b) = (world[0], world[0]);
        foreach (var p in world)
        {
            // Every pair is compared, so the work grows with the square of the vertex count.
            // Squared distances order pairs just as plain ones do, and on a tie the earlier pair
            // stays.
            foreach (var q in world)
                if (Vector3.DistanceSquared(p, q) > Vector3.DistanceSquared(a, b)) (a, b) = (p, q);
        }

        // The weapon's parent is taken as the hand, so the weapon must be attached before this is
        // called.
        var hand = weapon.Node.Parent!.Position;
        return Vector3.Distance(a, hand) < Vector3.Distance(b, hand) ? (a, b) : (b, a);
    }

    /// <summary>
    /// Climbs from the node through its parents. The root counts as being under itself, and running
    /// out of parents means the node belongs to another tree.
    /// </summary>
    static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == root) return true;
        return false;
    }
}
