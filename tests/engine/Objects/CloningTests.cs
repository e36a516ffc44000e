/*
 * Checks what SceneObject.Instantiate does with each kind of field when it clones a prototype.
 * References to objects inside the cloned tree must point at their counterparts in the clone,
 * while assets and objects outside the tree stay shared. Plain classes, lists and curves are
 * copied so that clones do not affect one another. Holder and Grips carry one field for each case,
 * and the tests fill them on a prototype, clone it and compare the two sides.
 */
namespace GaleBlade.Engine.Tests.Objects;

public class CloningTests
{
    readonly GameEngine engine = TestWorld.Create();

    public sealed class Mesh : Asset;

    public sealed class Stats
    {
        public int hp;
        public List<int> combo = [];
    }

    /// <summary>
    /// The field declarations decide what a clone receives. Public fields and private ones marked
    /// EditorSet are carried over, while NonSerialized fields and unmarked private ones start from
    /// their initializers. Changing a modifier or attribute here changes what the tests prove.
    /// </summary>
    public class Holder : Behaviour
    {
        public Node? hand;
        public SceneObject? outside;
        public Holder? partner;
        public Mesh? mesh;
        public Stats stats = new();
        public FloatCurve curve = FloatCurve.Linear(0, 0, 1, 1);
        public List<SceneObject> parts = [];
        [NonSerialized] public List<int> hitList = [];
        [EditorSet] float speed = 1f;
        float runTime = 3f;

        public float Speed { get => speed; set => speed = value; }
        public float RunTime { get => runTime; set => runTime = value; }
    }

    [Fact]
    public void CloneRemapsInnerReferencesSharesOuterOnesAndCopiesValueRecords()
    {
        // This object is not under the prototype, so the reference to it must survive cloning
        // unchanged.
        var outside = new SceneObject("outside");
        var proto = SceneObject.CreatePrototype("fighter");
        proto.Tag = "AI";
        proto.Layer = 8;
        var hand = new SceneObject("hand", proto);
        hand.Node.LocalPosition = new Vector3(0, 1, 0);
        var holder = proto.AddComponent<Holder>();
        var partner = hand.AddComponent<Holder>();
        holder.hand = hand.Node;
        holder.outside = outside;
        holder.partner = partner;
        holder.mesh = new Mesh();
        holder.stats.hp = 30;
        holder.stats.combo.Add(1);
        holder.parts.Add(hand);
        holder.hitList.Add(9);
        holder.Speed = 5f;
        holder.RunTime = 8f;

        var clone = SceneObject.Instantiate(proto, new Vector3(4, 0, 2), Quaternion.Identity);
        var copy = clone.GetComponent<Holder>()!;
        var cloneHand = clone.Node.GetChild(0);

        Assert.Equal(("AI", 8), (clone.Tag, clone.Layer));
        // Each of these would still point into the prototype if references were copied as they
        // are.
        Assert.Same(cloneHand, copy.hand);
        Assert.Same(cloneHand.SceneObject.GetComponent<Holder>(), copy.partner);
        Assert.Same(cloneHand.SceneObject, Assert.Single(copy.parts));
        Assert.Same(outside, copy.outside);
        Assert.Same(holder.mesh, copy.mesh);
        Assert.NotSame(holder.stats, copy.stats);
        // The list nested inside Stats has to be copied as well, or both objects would add to the
        // same one.
        Assert.NotSame(holder.stats.combo, copy.stats.combo);
        Assert.Equal(30, copy.stats.hp);
        Assert.Equal([1], copy.stats.combo);
        Assert.NotSame(holder.curve, copy.curve);
        Assert.Equal(0.5f, copy.curve.Evaluate(0.5f), 4);
        // The prototype's list holds a 9, which must not be carried over. The copy has a fresh
        // list from its initializer, not null.
        Assert.Empty(copy.hitList);
        Assert.NotSame(holder.hitList, copy.hitList);
        Assert.Equal(5f, copy.Speed);
        // This is the initializer's 3, not the 8 set on the prototype, because runTime is private
        // and unmarked.
        Assert.Equal(3f, copy.RunTime);
        // The hand keeps its local offset (0, 1, 0) under a root placed at (4, 0, 2).
        Assert.Equal(new Vector3(4, 1, 2), cloneHand.Position);
    }

    /// <summary>
    /// A struct that holds a reference. Copying it by value also copies the pointer to the
    /// prototype's node, so cloning has to look inside it.
    /// </summary>
    public readonly record struct Grip(Node Node, float Weight);

    public class Grips : Behaviour
    {
        public (Node? tip, float reach) blade;
        public Grip[] grips = [];
        public List<Grip> spare = [];
    }

    [Fact]
    public void ReferencesHeldInValueRecordsAreRemappedToo()
    {
        var proto = SceneObject.CreatePrototype("fighter");
        var hand = new SceneObject("hand", proto).Node;
        var grips = proto.AddComponent<Grips>();
        grips.blade = (hand, 2f);
        grips.grips = [new Grip(hand, 1f)];
        grips.spare = [new Grip(hand, 0.5f)];

        var copy = SceneObject.Instantiate(proto).GetComponent<Grips>()!;
        var cloneHand = copy.Node.GetChild(0);

        // The tuple, the array and the list must each lead to the clone's hand, with the number
        // beside the reference kept.
        Assert.Equal((cloneHand, 2f), copy.blade);
        Assert.Equal(new Grip(cloneHand, 1f), Assert.Single(copy.grips));
        Assert.Equal(new Grip(cloneHand, 0.5f), Assert.Single(copy.spare));
    }

    [Fact]
    public void ClonesDoNotShareRunTimeListsWithEachOther()
    {
        var proto = SceneObject.CreatePrototype("tornado");
        proto.AddComponent<Holder>();
        var a = SceneObject.Instantiate(proto).GetComponent<Holder>()!;
        var b = SceneObject.Instantiate(proto).GetComponent<Holder>()!;

        a.hitList.Add(1);
        // This list is a copied field, unlike hitList, so it could be shared through the prototype
        // as well as between clones. Both are checked below.
        a.parts.Add(a.SceneObject);

        Assert.Empty(b.hitList);
        Assert.Empty(b.parts);
        Assert.Empty(proto.GetComponent<Holder>()!.parts);
    }

    [Fact]
    public void CloneUnderAParentKeepsLocalPlacementAndJoinsTheParentsScene()
    {
        var parent = new SceneObject("parent");
        parent.Node.Position = new Vector3(10, 0, 0);
        var proto = SceneObject.CreatePrototype("p");
        proto.Node.LocalPosition = new Vector3(1, 0, 0);

        var clone = SceneObject.Instantiate(proto, parent.Node);

        Assert.Same(parent.Node, clone.Node.Parent);
        // The local offset of 1 is applied under a parent at 10, which gives a world position of
        // 11.
        Assert.Equal(new Vector3(11, 0, 0), clone.Node.Position);
        Assert.Same(parent.Scene, clone.Scene);
        Assert.True(clone.ActiveInHierarchy);
        // The prototype stays inactive, though the clone made from it is active.
        Assert.False(proto.ActiveInHierarchy);
    }

    [Fact]
    public void InstantiatingAComponentReturnsTheClonesCounterpart()
    {
        var proto = SceneObject.CreatePrototype("p");
        proto.AddComponent<Holder>();
        // Two components of one type make a lookup by type ambiguous. Returning the first would
        // give a Speed of 1 instead of 2.
        var second = proto.AddComponent<Holder>();
        second.Speed = 2f;

        var copy = SceneObject.Instantiate(second);

        Assert.NotSame(second, copy);
        Assert.Equal(2f, copy.Speed);
        // The counterpart must also keep its place in the component list.
        Assert.Same(copy, copy.SceneObject.Components[1]);
    }
}
