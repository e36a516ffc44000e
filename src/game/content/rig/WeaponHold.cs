namespace GaleBlade.Game;

/// <summary>
/// How a weapon sits in the right hand. The game places every held weapon under the hand node at this
/// offset, turn and scale; the hand node is scaled by <see cref="HandScale"/> so the weapon comes out at
/// its own size, and weapon meshes are laid out round <see cref="Grip"/>, the point that lands in the fist,
/// with the blade running along +z from it.
/// </summary>
public static class WeaponHold
{
    public static readonly Vector3 Position = new(38.7f, 0f, -2f);
    public static readonly Vector3 EulerAngles = new(0f, -93f, 0f);
    public const float Scale = 100f;
    public const float HandScale = 1f / Scale;

    /// <summary>
    /// The hand node's turn inside the fist: with it a weapon's +z (after the −93° yaw of the hold) points
    /// out of the thumb side of the fist, as a sword does, and barely off the fist's forward.
    /// </summary>
    public static readonly Quaternion HandRotation = Quat.Euler(0f, 90f, 0f);

    /// <summary>The hand node's origin (the middle of the fist) in the weapon's space.</summary>
    public static readonly Vector3 Grip = Vector3.Transform(-Position, Quaternion.Inverse(Quat.Euler(EulerAngles))) / Scale;

    public static void Place(Node weapon)
    {
        weapon.LocalPosition = Position;
        weapon.LocalEulerAngles = EulerAngles;
        weapon.LocalScale = new Vector3(Scale);
    }

    /// <summary>Where a point of a held weapon's space lies in the hand node's space.</summary>
    public static Vector3 InHand(Vector3 weaponPoint) => Position + Vector3.Transform(weaponPoint * Scale, Quat.Euler(EulerAngles));
}
