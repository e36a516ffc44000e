/*
 * Names shared by HumanoidRig, which creates the nodes, and by code that finds them by string.
 */
namespace GaleBlade.Game;

/// <summary>The node names of the humanoid rig: clips find their nodes by these, the anchor set too.</summary>
public static class RigNodes
{
    public const string Skeleton = "Skeleton";
    /// <summary>
    /// Sibling of the skeleton, not below it, so an extra part naming it as its bone makes
    /// HumanoidRig.Build throw.
    /// </summary>
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    /// <summary>
    /// Hangs from the skeleton, not the head, so it stays put when the hips or torso move.
    /// </summary>
    public const string OverHead = "OverHead";
    public const string Center = "Center";
    public const string LeftShoulder = "LeftShoulder";
    public const string LeftElbow = "LeftElbow";
    public const string LeftHand = "LeftHand";
    public const string LeftWeapon = "LeftWeapon";
    public const string RightShoulder = "RightShoulder";
    public const string RightElbow = "RightElbow";
    /// <summary>
    /// Matches LeftHand's place on the other arm; RightHand below it is scaled by 1/100.
    /// </summary>
    public const string RightWrist = "RightWrist";
    public const string RightHand = "RightHand";
    public const string RightWeapon = "RightWeapon";
    public const string WeaponStart = "WeaponStart";
    public const string WeaponEnd = "WeaponEnd";
    /// <summary>
    /// HumanoidRig.Leg joins side and suffix ("Left" + "Hip") without using these leg constants, so
    /// change both together.
    /// </summary>
    public const string LeftHip = "LeftHip";
    public const string LeftKnee = "LeftKnee";
    public const string LeftFoot = "LeftFoot";
    public const string LeftBackFoot = "LeftBackFoot";
    public const string RightHip = "RightHip";
    public const string RightKnee = "RightKnee";
    public const string RightFoot = "RightFoot";
    public const string RightBackFoot = "RightBackFoot";
}
