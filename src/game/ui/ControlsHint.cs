using GaleBlade.Engine;

/// <summary>
/// A quiet line near the bottom of the screen that tells a new player how to play, from the moment
/// the first level is in play until the first move: the joystick's first touch, or the hero's first
/// walk. Then it fades out on real time and stays gone for the rest of the run, through restarts and
/// level changes alike (it lives in the main scene, which never unloads).
/// </summary>
/// <remarks>It never catches a press: the first move is usually made right through it.</remarks>
public sealed class ControlsHint : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public static ControlsHint instance = null!;

    public VirtualJoystick fingerMove = null!;
    public CanvasGroup group = null!;
    public RectNode panel = null!;
    public TextLabel label = null!;
    public string keysText = "";
    public float keysWidth;
    /// <summary>Shown instead of <see cref="keysText"/> while a gamepad is connected.</summary>
    public string gamepadText = "";
    public float gamepadWidth;

    /// <summary>Set by the host, which knows the devices; the game itself never asks them.</summary>
    [NonSerialized] public bool gamepadConnected;
    [NonSerialized] public bool firstMove;
    [NonSerialized] public float fadeTick;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void OnStart() => fingerMove.Gesture.StateUpdated += OnGesture;

    protected override void OnUpdate()
    {
        if (!firstMove && HeroWalks()) firstMove = true;
        if (firstMove) FadeOut();
        else ShowForDevices();
    }

    void OnGesture(PanGestureRecognizer gesture)
    {
        if (gesture.State == GestureState.Began) firstMove = true;
    }

    static bool HeroWalks() => GameCtrl.instance.playerSelf is { } hero && IsLive(hero) && hero.state == PlayerState.walk;

    void ShowForDevices()
    {
        // Nothing to point at before a level is in play.
        group.Alpha = GameCtrl.instance.levelScene is null ? 0f : 1f;
        label.Text = gamepadConnected ? gamepadText : keysText;
        panel.SizeDelta = panel.SizeDelta with { X = gamepadConnected ? gamepadWidth : keysWidth };
    }

    void FadeOut()
    {
        // Real time: a hit-stop in the first swing must not hold the hint on screen.
        fadeTick += Time.UnscaledDeltaTime;
        group.Alpha = MathF.Min(group.Alpha, 1f - fadeTick / FadeSeconds);
        if (fadeTick >= FadeSeconds) SceneObject.SetActive(false);
    }
}
