namespace GaleBlade.Game.Tests;

/// <summary>Moves its node every frame, as the projectiles move themselves.</summary>
public sealed class NodeMover : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected override void OnUpdate() => Node.Position += Velocity * Time.DeltaTime;
}
