/// <summary>What the game and the current run have done so far, for the death card, the headless summary, soak runs and benchmarks.</summary>
/// <remarks>
/// A run starts with the game and again with every reload after the hero's death; it ends at his death, so
/// enemies still flying then count as kills of the game but not of the run (nor as experience).
/// </remarks>
public sealed class PlayTally
{
    /// <summary>Enemies that died, over all runs.</summary>
    public int kills;
    /// <summary>Deaths of the user's fighter.</summary>
    public int deaths;
    /// <summary>Levels left through the portal, over all runs.</summary>
    public int cleared;
    /// <summary>Enemies that died in the current run while the hero was still alive.</summary>
    public int runKills;
    /// <summary>Levels left through the portal in the current run.</summary>
    public int runCleared;
    /// <summary>Scaled time since the game's start at which the current run began.</summary>
    public float runStart;
    /// <summary>Scaled time since the game's start of the hero's first death; null until he has died.</summary>
    public float? firstDeath;
    /// <summary>The run that ended at the hero's last death; null until he has died.</summary>
    public RunRecord? lastRun;
    /// <summary>The best run so far, of this game and of what the program remembers from earlier ones; null while there is none.</summary>
    public RunRecord? best;

    /// <summary>An enemy died; <paramref name="heroAlive"/> says whether it counts for the run as well.</summary>
    public void CountKill(bool heroAlive)
    {
        kills += 1;
        if (heroAlive) runKills += 1;
    }

    public void CountHeroDeath(float now)
    {
        deaths += 1;
        firstDeath ??= now;
        lastRun = new RunRecord(runKills, runCleared, now - runStart);
        if (lastRun.Counts && (best is null || lastRun.IsBetterThan(best))) best = lastRun;
    }

    public void CountCleared()
    {
        cleared += 1;
        runCleared += 1;
    }

    public void BeginRun(float now)
    {
        runKills = 0;
        runCleared = 0;
        runStart = now;
    }
}
