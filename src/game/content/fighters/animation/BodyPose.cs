namespace GaleBlade.Game;

/// <summary>
/// A still of the rig: Euler angles (degrees: pitch, yaw, roll) of the joints it turns, and how far the
/// whole skeleton is lifted or shifted. Joints it does not name stand at rest. Immutable: each
/// <c>With</c> gives a new pose, so named poses can be built from one another.
/// </summary>
public sealed class BodyPose
{
    readonly Dictionary<string, Vector3> turns;

    BodyPose(Dictionary<string, Vector3> turns, Vector3 shift)
    {
        this.turns = turns;
        Shift = shift;
    }

    public static BodyPose Rest { get; } = new([], Vector3.Zero);

    /// <summary>The skeleton's offset from the root: a bob, a jump, a body lying on the ground.</summary>
    public Vector3 Shift { get; }

    public IEnumerable<string> Joints => turns.Keys;

    public BodyPose With(string joint, float pitch, float yaw = 0f, float roll = 0f) =>
        new(new Dictionary<string, Vector3>(turns) { [joint] = new Vector3(pitch, yaw, roll) }, Shift);

    public BodyPose Shifted(float x, float y, float z) => new(turns, new Vector3(x, y, z));

    public Quaternion Turn(string joint) => turns.TryGetValue(joint, out var euler) ? Quat.Euler(euler) : Quaternion.Identity;
}
