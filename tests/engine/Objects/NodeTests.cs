/*
 * Checks the placement of nodes in a hierarchy, the active state passed down it and the tags of
 * scene objects. No test steps a frame: positions, parents and active flags are read right after
 * they are set, so the engine must answer with current values without waiting for an update.
 * Creating the engine supplies the active scene whose root list some tests inspect.
 */
namespace GaleBlade.Engine.Tests.Objects;

public class NodeTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// Compares by distance, since rotations leave small rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementFollowsTheParentChain()
    {
        var root = new SceneObject("root");
        root.Node.Position = new Vector3(10, 0, 0);
        root.Node.Rotation = Quat.Euler(0, 90, 0);
        root.Node.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", root);
        child.Node.LocalPosition = new Vector3(0, 0, 1);

        // Scale comes first, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2), the
        // 90° yaw turns that to (2, 0, 0), and the root adds 10 on X.
        Near(new Vector3(12, 0, 0), child.Node.Position);
        Near(Vector3.UnitX, child.Node.Forward);
        Near(-Vector3.UnitZ, child.Node.Right);
        Near(new Vector3(2, 2, 2), child.Node.LossyScale);
        Near(new Vector3(0, 0, 1), child.Node.Parent!.InverseTransformPoint(child.Node.Position));

        root.Node.Position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Node.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessAskedNotTo()
    {
        var a = new SceneObject("a");
        a.Node.Position = new Vector3(5, 0, 0);
        a.Node.Rotation = Quat.Euler(0, 90, 0);
        var b = new SceneObject("b");
        b.Node.Position = new Vector3(0, 0, 3);

        // The world placement is kept by default, so the local values of b must make up for the
        // offset and yaw of a.
        b.Node.SetParent(a.Node);
        Near(new Vector3(0, 0, 3), b.Node.Position);
        Near(Vector3.UnitZ, b.Node.Forward);
        Assert.Same(b.Node, a.Node.GetChild(0));
        Assert.DoesNotContain(b, Scenes.ActiveScene!.RootObjects);

        b.Node.SetParent(null, keepWorld: false);
        Assert.Contains(b, Scenes.ActiveScene!.RootObjects);
        Assert.Equal(0, a.Node.ChildCount);
    }

    [Fact]
    public void ANodeCannotBecomeTheChildOfItsDescendant()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.Node.SetParent(b.Node));
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var obj = new SceneObject("a");
        obj.Node.Position = new Vector3(1, 0, 1);
        // The target lies 5 units along -Z, a half turn from the default forward of +Z.
        obj.Node.LookAt(new Vector3(1, 0, -4));
        Near(-Vector3.UnitZ, obj.Node.Forward);
        Near(Vector3.UnitY, obj.Node.Up);
    }

    [Fact]
    public void DirectionTransformsIgnorePositionAndScale()
    {
        var obj = new SceneObject("a");
        obj.Node.Position = new Vector3(3, 3, 3);
        obj.Node.LocalScale = new Vector3(5, 5, 5);
        obj.Node.Rotation = Quat.Euler(0, -90, 0);
        Near(-Vector3.UnitX, obj.Node.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, obj.Node.InverseTransformDirection(-Vector3.UnitX));
        // Points do take scale and position: (3, 3, 3) plus 5 along -X gives (-2, 3, 3).
        Near(new Vector3(3, 3, 3) + 5 * -Vector3.UnitX, obj.Node.TransformPoint(Vector3.UnitZ));
    }

    [Fact]
    public void ActiveInHierarchyNeedsEveryAncestorActive()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        var c = new SceneObject("c", b);
        b.SetActive(false);
        Assert.Equal((true, false, false), (a.ActiveInHierarchy, b.ActiveInHierarchy, c.ActiveInHierarchy));
        Assert.True(c.ActiveSelf);
        // Find passes over inactive objects, so c cannot be found until b is active again.
        Assert.Null(SceneObject.Find("c"));
        b.SetActive(true);
        Assert.Same(c, SceneObject.Find("c"));
    }

    [Fact]
    public void TagsMustComeFromTheProjectTable()
    {
        var obj = new SceneObject("a") { Tag = "AI" };
        Assert.True(obj.CompareTag("AI"));
        // This differs from the accepted tag only in case, so matching is case-sensitive.
        Assert.Throws<ArgumentException>(() => obj.Tag = "Ai");
    }
}
