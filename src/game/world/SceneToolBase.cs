using GaleBlade.Engine;

/// <summary>
/// A loose prop of a level, on "sceneTool", moved only by physics: it leaves play when it falls out of
/// the level and keeps no velocity while it is out.
/// </summary>
public abstract class SceneToolBase : Behaviour
{
    const float FallenHeight = -20f;

    public RigidBody body = null!;

    protected override void OnUpdate()
    {
        if (Node.Position.Y < FallenHeight) SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
