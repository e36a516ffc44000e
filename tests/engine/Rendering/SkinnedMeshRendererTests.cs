/*
 * Checks skinned renderers made of rigid parts, each a mesh tied to a bone node with an offset.
 * Rig builds a root with an arm bone and a separate body that carries the renderer; without a
 * given root it makes a prototype for cloning. The tests follow a part through bone and root
 * movement, check that a clone binds to its own bones, and sample points on the surface in world
 * space.
 */
namespace GaleBlade.Engine.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    readonly GameEngine engine = TestWorld.Create();

    static (SceneObject root, Node arm, SkinnedMeshRenderer skin) Rig(SceneObject? root = null)
    {
        root ??= SceneObject.CreatePrototype("fighter");
        var arm = new SceneObject("arm", root);
        arm.Node.LocalPosition = new Vector3(1, 1, 0);
        var body = new SceneObject("body", root);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        // The box is 1 tall and centred on its own origin, so moving it down by 0.5 puts its top
        // at the bone.
        skin.AddPart(Mesh.CreateBox(new Vector3(0.2f, 1f, 0.2f), Color.Red), arm.Node, Matrix4x4.CreateTranslation(0, -0.5f, 0));
        return (root, arm.Node, skin);
    }

    [Fact]
    public void APartFollowsItsBoneAtItsOffset()
    {
        var (root, arm, skin) = Rig(new SceneObject("fighter"));
        arm.LocalRotation = Quat.Euler(0, 0, 90);
        root.Node.Position = new Vector3(0, 0, 5);

        // The roll turns the offset (0, -0.5, 0) into (0.5, 0, 0); adding the bone at (1, 1, 0)
        // and the root at (0, 0, 5) gives (1.5, 1, 5).
        var part = skin.Parts[0];
        // The offset hangs the box below the bone; rolled 90°, "below" points along +x.
        Expect.Close(new Vector3(1.5f, 1, 5), Vector3.Transform(Vector3.Zero, part.LocalToWorld));
    }

    [Fact]
    public void AClonesPartsFollowTheClonesBones()
    {
        var (proto, arm, skin) = Rig();

        var clone = SceneObject.Instantiate(proto, new Vector3(10, 0, 0), Quaternion.Identity);
        var cloneSkin = clone.GetComponentInChildren<SkinnedMeshRenderer>()!;

        Assert.NotSame(skin.Parts[0], cloneSkin.Parts[0]);
        // The clone's part must point at the arm under the clone's root, or moving the clone would
        // leave its mesh with the prototype. The mesh itself is shared.
        Assert.Same(clone.Node.Find("arm"), cloneSkin.Parts[0].Bone);
        Assert.Same(skin.Parts[0].Mesh, cloneSkin.Parts[0].Mesh);
        Assert.Same(arm, skin.Parts[0].Bone);
    }

    [Fact]
    public void SurfaceSamplesAreOnThePartsInTheWorld()
    {
        var (root, arm, skin) = Rig(new SceneObject("fighter"));
        var hip = new SceneObject("hip", root).Node;
        skin.AddPart(Mesh.CreateSphere(0.3f, 8, 6, Color.Blue), hip);
        root.Node.Position = new Vector3(-4, 0, 2);
        var random = new RandomSource(11);
        var onArm = 0;

        for (var i = 0; i < 500; i++)
        {
            Assert.True(skin.TrySampleSurface(random, out var position, out var normal));
            Expect.Close(1f, normal.Length());
            // Taking the point back into the box's own space makes the box axis-aligned, so a
            // plain bounds test works; the factor 1.0001 allows for rounding.
            var onBox = Vector3.Transform(position, Invert(skin.Parts[0].LocalToWorld));
            if (new Bounds(new Vector3(-0.1f, -0.5f, -0.1f) * 1.0001f, new Vector3(0.1f, 0.5f, 0.1f) * 1.0001f).Contains(onBox)) onArm++;
            else Assert.InRange(Vector3.Distance(position, hip.Position), 0.25f, 0.3001f); // on the faceted ball
        }

        // The arm has 0.88 units of area against the faceted ball's 1.05 or so.
        Assert.InRange(onArm, 150, 300);
    }

    /// <summary>
    /// A matrix without an inverse throws here, so a test cannot go on with a meaningless result.
    /// </summary>
    static Matrix4x4 Invert(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : throw new InvalidOperationException();
}
