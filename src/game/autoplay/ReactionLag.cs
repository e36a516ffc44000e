namespace GaleBlade.Game;

/// <summary>
/// Decisions kept for a moment, so that a player acts on what it saw a reaction time ago: what it does
/// now is the newest decision at least <paramref name="seconds"/> of game time old.
/// </summary>
/// <remarks>
/// A fixed ring written at most every 1/120 s of game time, which holds more than half a second at
/// any frame rate; a hit-stop slows the game's clock and the reactions with it. Allocates nothing.
/// </remarks>
public sealed class ReactionLag(float seconds)
{
    const float Spacing = 1f / 120f;
    const int Capacity = 64;

    readonly float[] times = new float[Capacity];
    readonly NoviceIntent[] intents = new NoviceIntent[Capacity];
    int newest = -1;
    int count;

    public void Keep(float now, NoviceIntent intent)
    {
        if (count > 0 && now - times[newest] < Spacing) return;
        newest = (newest + 1) % Capacity;
        times[newest] = now;
        intents[newest] = intent;
        count = Math.Min(count + 1, Capacity);
    }

    /// <summary>The newest decision made at least the reaction time before <paramref name="now"/>; a wait when none is that old yet.</summary>
    public NoviceIntent Recall(float now)
    {
        for (var i = 0; i < count; i++)
        {
            var slot = (newest - i + Capacity) % Capacity;
            if (now - times[slot] >= seconds) return intents[slot];
        }
        return NoviceIntent.Waiting;
    }
}
