using System.Collections;

/// <summary>
/// The card over the death fade: what knocked the hero out, then the run's kills, arenas cleared and play
/// time, and the best run so far. It comes up as the screen starts to darken, holds while it is dark and clears with the fade's way
/// out, on scaled time like the fade; its text is written once, so the next run's first seconds leave it be.
/// </summary>
/// <remarks>
/// Only its Save replay button catches presses, and only while the card shows: the joystick and the
/// skill panel lie beneath it. The game keeps no files; a press only leaves a request for the program
/// that runs it (<see cref="TakeReplayRequest"/>).
/// </remarks>
public sealed class DeathCard : Behaviour
{
    /// <summary>Scaled seconds in which the card comes up: readable long before the screen is dark.</summary>
    public const float RiseTime = 0.3f;

    public CanvasGroup group = null!;
    public TextLabel title = null!;
    public TextLabel kills = null!;
    public TextLabel cleared = null!;
    public TextLabel time = null!;
    public TextLabel best = null!;
    public Button saveReplay = null!;

    bool replayRequested;

    /// <summary>True once after each press of Save replay: the program writes the run's recording.</summary>
    public bool TakeReplayRequest()
    {
        var requested = replayRequested;
        replayRequested = false;
        return requested;
    }

    protected override void OnStart() => saveReplay.Clicked += () => replayRequested = true;

    /// <summary>Shows the run that has just ended, over a fade that covers in <paramref name="coverTime"/> and clears in <paramref name="clearTime"/>.</summary>
    public void Show(float coverTime, float clearTime)
    {
        // Routines run only on a live component, as with the fade image.
        if (!IsActiveAndEnabled) return;
        var game = GameCtrl.instance;
        var tally = game.tally;
        title.Text = Title(game.playerSelf.knockCause);
        kills.Text = tally.runKills.ToString();
        cleared.Text = tally.runCleared.ToString();
        time.Text = Clock(Time.TimeSinceStart - tally.runStart);
        best.Text = BestLine(tally.lastRun, tally.best);
        StopAllRoutines();
        SetPressable(true);
        StartRoutine(Showing(coverTime, clearTime));
    }

    public static string Title(KnockCause cause) => cause == KnockCause.none ? "Knocked out" : "Knocked out by " + Phrase(cause);

    /// <summary>The cause as the card says it, after "by".</summary>
    public static string Phrase(KnockCause cause) => cause switch
    {
        KnockCause.sword => "a sword",
        KnockCause.fireBall => "a fire ball",
        KnockCause.flyingEnemy => "a flying enemy",
        KnockCause.explosion => "an explosion",
        KnockCause.tornado => "a tornado",
        KnockCause.wood => "a wooden prop",
        _ => "",
    };

    /// <summary>The line under the run's tiles: the best run so far, or that this one is it.</summary>
    public static string BestLine(RunRecord? run, RunRecord? best) => best is null ? ""
        : ReferenceEquals(run, best) ? "New best run!"
        : $"Best: {Count(best.Cleared, "arena")} cleared, {Count(best.Kills, "kill")}, {Clock(best.Seconds)}";

    static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";

    /// <summary>Whole minutes and seconds: 65.9 s reads "1:05".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Max(0f, seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }

    IEnumerator Showing(float coverTime, float clearTime)
    {
        for (var tick = 0f; tick < coverTime; tick += Time.DeltaTime)
        {
            group.Alpha = MathF.Min(1f, tick / RiseTime);
            yield return null;
        }
        for (var tick = 0f; tick < clearTime; tick += Time.DeltaTime)
        {
            group.Alpha = 1f - tick / clearTime;
            yield return null;
        }
        group.Alpha = 0f;
        SetPressable(false);
    }

    void SetPressable(bool pressable)
    {
        group.Interactable = pressable;
        group.BlocksTouches = pressable;
    }
}
