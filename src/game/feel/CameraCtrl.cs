// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

/// <summary>
/// The camera rig: keeps its own node at a fixed offset from the followed fighter (no smoothing, the
/// scene's rotation kept) and sets the main camera's field of view. The main camera sits under the rig.
/// </summary>
public sealed class CameraCtrl : Behaviour
{
    public enum CameraMode
    {
        none = 0,
        follow = 1,
        shake = 2,
    }

    [NonSerialized] public CameraMode mode;
    /// <summary>Shape of the field-of-view kick over normalised time 0..1.</summary>
    public FloatCurve curve = new();
    public static CameraCtrl instance = null!;
    [NonSerialized] public Player? player;
    /// <summary>Rig position relative to the followed fighter: this alone frames the picture.</summary>
    public Vector3 v3Offset;
    [NonSerialized] public bool setFieldOfView;
    public float timeFieldOfView = 2f;
    [NonSerialized] public float tickFieldOfView;
    public float shakeDuration = 0.3f;
    [NonSerialized] public float shakeTick;
    public float shakeAmout = 0.7f;
    public float decreaseFactor = 1f;
    [NonSerialized] public Vector3 originPos;
    /// <summary>Resting field of view of the main camera, in degrees.</summary>
    public float initFov = 70f;

    protected override void OnCreate()
    {
        instance = this;
        // The main camera is enabled before the rig is made, so it is there to be set.
        Camera.Main!.FieldOfView = initFov;
    }

    protected override void OnUpdate()
    {
        if (mode != CameraMode.follow) return;
        if (!IsLive(player)) return;
        Node.Position = player!.Node.Position + v3Offset;
    }

    public void SetCameraDistance() { }

    public void FollowPlayer(Player p)
    {
        player = p;
        mode = CameraMode.follow;
    }
}
