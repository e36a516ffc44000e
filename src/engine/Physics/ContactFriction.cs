using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>The friction of a contact between two Jitter2 bodies, as the engine's world gives it.</summary>
/// <remarks>
/// Jitter2 rubs each contact along two tangents, one of them vertical when the normal is level. Between two
/// bodies that can neither rise nor tilt (a height- and rotation-locked fighter against a wall, the floor or
/// another such fighter) nothing can move along that tangent; its row has no mass, and in a pressed crowd the
/// solver divides by it and leaves the bodies at NaN. Such pairs slide without friction, as the fighters
/// already do on the floor they never touch.
/// </remarks>
public static class ContactFriction
{
    public static float Between(JitterBody first, JitterBody second) =>
        HeldLevel(first) && HeldLevel(second) ? 0f : MathF.Max(first.Friction, second.Friction);

    static bool HeldLevel(JitterBody body) =>
        body.MotionType != MotionType.Dynamic || (body.AllowedMotion & (MotionAxes.LinearY | MotionAxes.AngularX | MotionAxes.AngularZ)) == 0;
}
