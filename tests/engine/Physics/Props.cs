/*
 * Builds the objects that the physics tests share, each as a SceneObject with a collider and,
 * where it should move, a RigidBody. No engine is passed in, so the caller creates the test world
 * first. Ground and Box have no body and so act as static colliders, while Ball and Fighter return
 * the body that a test steers.
 */
namespace GaleBlade.Engine.Tests.Physics;

/// <summary>Small physics set pieces: a ground slab, free balls and standing capsules.</summary>
public static class Props
{
    public static BoxCollider Ground(int layer = 0, float size = 100f)
    {
        var obj = new SceneObject("ground") { Layer = layer };
        // Half the slab's thickness of 1 below zero, which puts its top at y = 0.
        obj.Node.Position = new Vector3(0, -0.5f, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1, size);
        return box;
    }

    public static RigidBody Ball(Vector3 at, float radius = 0.5f, int layer = 0, bool gravity = true, float mass = 1f)
    {
        var obj = new SceneObject("ball") { Layer = layer };
        obj.Node.Position = at;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        body.Mass = mass;
        return body;
    }

    /// <summary>A standing fighter: feet at the node, capsule 1.8 tall, held in height and upright.</summary>
    public static RigidBody Fighter(Vector3 at, float mass = 30f)
    {
        var obj = new SceneObject("fighter");
        obj.Node.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 1.8f;
        // Half the height, so the lower end of the capsule is at the node.
        capsule.Center = new Vector3(0, 0.9f, 0);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        // X and Z stay free, so a fighter can be pushed along the floor but neither lifted nor
        // tipped.
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        return body;
    }

    public static BoxCollider Box(Vector3 at, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject("box") { Layer = layer };
        obj.Node.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Gets or adds: the first call starts the recording and later calls return the same log, so
    /// call it once before the events that should be seen.
    /// </summary>
    public static ContactLog Log(this Component component) =>
        component.GetComponent<ContactLog>() ?? component.SceneObject.AddComponent<ContactLog>();
}
