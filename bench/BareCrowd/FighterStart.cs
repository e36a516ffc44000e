using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>
/// A fighter as the game spawned it: where it stood, its body and capsule as the game set them, and the chase
/// rule's numbers (how near it stops to swing, how near the hero must come before it notices, how fast it runs).
/// </summary>
public readonly record struct FighterStart(
    Vector3 Position,
    float Mass,
    float Drag,
    float AngularDrag,
    RigidBodyConstraints Constraints,
    int Layer,
    float Radius,
    float Height,
    Vector3 ShapeCenter,
    float Reach,
    float NoticeRange,
    float Speed)
{
    public static FighterStart Of(Player fighter)
    {
        var body = fighter.body;
        var capsule = fighter.GetComponent<CapsuleCollider>() ?? throw new InvalidOperationException($"{fighter.SceneObject} has no capsule.");
        var walk = (WalkState)fighter.dicStates[PlayerState.walk];
        return new FighterStart(
            fighter.Node.Position, body.Mass, body.Drag, body.AngularDrag, body.Constraints, fighter.SceneObject.Layer,
            capsule.Radius, capsule.Height, capsule.Center,
            Player.ReachFraction * fighter.attackRange, fighter.aiAlertRange, walk.aiRunSpeed);
    }
}
