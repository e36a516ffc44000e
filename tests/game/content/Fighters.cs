namespace GaleBlade.Game.Tests;

/// <summary>A stand-in fighter: the capsule and height hold of the real ones, on a chosen layer.</summary>
public static class Fighters
{
    public static RigidBody Standing(string layer, Vector3 at, string tag = SceneObject.Untagged)
    {
        var fighter = new SceneObject(layer) { Layer = Layers.NameToLayer(layer), Tag = tag };
        fighter.Node.Position = at;
        var capsule = fighter.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var body = fighter.AddComponent<RigidBody>();
        body.Mass = 30f;
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        return body;
    }

    /// <summary>As a dead enemy: on "die", free to fall, still upright.</summary>
    public static RigidBody Dead(Vector3 at)
    {
        var body = Standing("die", at, "AI");
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        return body;
    }
}
