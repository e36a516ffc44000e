using GaleBlade.Engine;

/// <summary>
/// The camera rig: keeps its own node at a fixed offset from the followed fighter (no smoothing, the
/// scene's rotation kept), shakes it for a moment when a hit lands, and plays the field-of-view kick of
/// an attack on the main camera. The main camera sits under the rig.
/// </summary>
/// <remarks>The shake runs on real time, so a hit-stop does not stretch it; the kick runs on scaled time and does stretch.</remarks>
public sealed class CameraCtrl : Behaviour
{
    public enum CameraMode
    {
        none = 0,
        follow = 1,
        shake = 2,
    }

    [NonSerialized] public CameraMode mode;
    /// <summary>Shape of the field-of-view kick over normalised time 0..1, in tens of degrees.</summary>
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
    /// <summary>What the player's setting makes of <see cref="shakeAmout"/>: 1 as built, less or 0 to spare the eyes; the shake's length and the rules stay.</summary>
    [NonSerialized] public float shakeScale = 1f;
    public float decreaseFactor = 1f;
    [NonSerialized] public Vector3 originPos;
    /// <summary>Where the followed fighter was at the last shaken frame: a shake travels with a fighter in flight.</summary>
    Vector3 shakeFollowedAt;
    /// <summary>Resting field of view of the main camera, in degrees.</summary>
    public float initFov = 70f;

    /// <summary>The followed fighter while it lives: the one the picture keeps in sight.</summary>
    public Player? LivingPlayer => IsLive(player) && player!.state != PlayerState.die ? player : null;

    protected override void OnCreate()
    {
        instance = this;
        // The main camera is enabled before the rig is made, so it is there to be set.
        SetFieldOfView(initFov);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void OnUpdate()
    {
        switch (mode)
        {
            case CameraMode.shake:
                Shake();
                break;
            case CameraMode.follow:
                // A destroyed fighter freezes the rig and the kick alike.
                if (!IsLive(player)) return;
                Node.Position = player!.Node.Position + v3Offset;
                break;
        }
        if (setFieldOfView) AdvanceFieldOfView();
    }

    public void FollowPlayer(Player p)
    {
        player = p;
        shakeFollowedAt = p.Node.Position;
        mode = CameraMode.follow;
    }

    /// <summary>
    /// Shakes round the rig's current position, which moves on with the followed fighter, so a hero knocked
    /// flying stays in the picture; a shake during a shake starts over from where the rig now is.
    /// </summary>
    public void ShakeScreen()
    {
        originPos = Node.Position;
        if (IsLive(player)) shakeFollowedAt = player!.Node.Position;
        shakeTick = shakeDuration;
        mode = CameraMode.shake;
    }

    /// <summary>Starts the field-of-view kick, or starts it over.</summary>
    public void SetCameraDistance()
    {
        tickFieldOfView = 0f;
        setFieldOfView = true;
    }

    // The frame the shake runs out leaves the rig where it was; following resumes on the next.
    void Shake()
    {
        if (shakeTick > 0f)
        {
            if (IsLive(player))
            {
                var at = player!.Node.Position;
                originPos += at - shakeFollowedAt;
                shakeFollowedAt = at;
            }
            Node.Position = originPos + Rng.InsideUnitSphere() * (shakeAmout * shakeScale);
            shakeTick -= Time.UnscaledDeltaTime * decreaseFactor;
            return;
        }
        mode = CameraMode.follow;
    }

    // The last value written stays: a curve that ends at 0 brings the camera back to initFov.
    void AdvanceFieldOfView()
    {
        tickFieldOfView += Time.DeltaTime;
        SetFieldOfView(initFov + curve.Evaluate(tickFieldOfView / timeFieldOfView) * 10f);
        if (tickFieldOfView > timeFieldOfView) setFieldOfView = false;
    }

    static void SetFieldOfView(float degrees)
    {
        if (Camera.Main is { } camera) camera.FieldOfView = degrees;
    }
}
