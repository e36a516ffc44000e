/// <summary>What one run came to when the hero fell: its kills, arenas cleared and play time in scaled seconds.</summary>
public sealed record RunRecord(int Kills, int Cleared, float Seconds)
{
    /// <summary>
    /// The better of two runs cleared more arenas; on a tie, it killed more; on a tie again, it was quicker.
    /// Arenas come first because clearing one is what a run is for; a kill is worth less than a whole arena.
    /// </summary>
    /// <summary>A run that killed nothing and cleared nothing is no one's best, however short it was.</summary>
    public bool Counts => Kills > 0 || Cleared > 0;

    public bool IsBetterThan(RunRecord other)
    {
        if (Cleared != other.Cleared) return Cleared > other.Cleared;
        if (Kills != other.Kills) return Kills > other.Kills;
        return Seconds < other.Seconds;
    }
}
