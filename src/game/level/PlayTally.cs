/// <summary>What a run has done so far, for the headless summary, soak runs and benchmarks.</summary>
public sealed class PlayTally
{
    /// <summary>Enemies that died.</summary>
    public int kills;
    /// <summary>Deaths of the user's fighter.</summary>
    public int deaths;
    /// <summary>Levels left through the portal.</summary>
    public int cleared;
}
