using System.Collections;
using GaleBlade.Engine;

/// <summary>
/// The hit-stop: a moment after a hit lands it shakes the camera and drives the time scale along
/// <see cref="curve"/> for <see cref="pauseTime"/> real seconds, with the physics step in proportion,
/// then restores normal time. Lives in the main scene, so no level change leaves the game slowed.
/// </summary>
/// <remarks>
/// Idle → waiting (0.1 real seconds, one routine per request) → slowing (<see cref="sensing"/>) → idle.
/// Only <see cref="sensing"/> guards a request: a hit during the wait starts the phase over when its own wait ends.
/// </remarks>
public sealed class SenseCtrl : Behaviour
{
    static readonly WaitRealSeconds Delay = new(0.1f);

    public static SenseCtrl instance = null!;
    /// <summary>Real seconds of the slow-motion phase.</summary>
    public float pauseTime = 0.3f;
    [NonSerialized] public float pauseTick;
    [NonSerialized] public bool sensing;
    /// <summary>The time scale over normalised time 0..1 of the phase; values below 0 count as 0.</summary>
    public FloatCurve curve = new();
    /// <summary>The physics step the game normally runs with.</summary>
    [NonSerialized] public float fixedDeltaTime;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => fixedDeltaTime = Time.FixedDeltaTime;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void OnUpdate()
    {
        // The skill choice holds time at 0 itself; a phase in progress resumes once it closes.
        if (GamePanel.SkillChoiceShown || !sensing) return;
        pauseTick += Time.UnscaledDeltaTime;
        // The engine refuses a negative scale; at 0 it floors the physics step, so nothing spins.
        var scale = MathF.Max(0f, curve.Evaluate(pauseTick / pauseTime));
        if (pauseTick > pauseTime)
        {
            scale = 1f;
            sensing = false;
        }
        SetTimeScale(scale);
    }

    // The time scale is ours only during a phase: outside it, the skill choice may hold it at 0.
    protected override void OnDisable()
    {
        if (!sensing) return;
        sensing = false;
        SetTimeScale(1f);
    }

    public void StartHitSense()
    {
        // The engine runs no routine for a disabled behaviour.
        if (GamePanel.SkillChoiceShown || sensing || !IsActiveAndEnabled) return;
        StartRoutine(WaitPause());
    }

    IEnumerator WaitPause()
    {
        yield return Delay;
        CameraCtrl.instance.ShakeScreen();
        sensing = true;
        pauseTick = 0f;
        Sound.Play(SoundCues.HitStop);
    }

    void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = fixedDeltaTime * scale;
    }
}
