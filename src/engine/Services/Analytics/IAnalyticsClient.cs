namespace GaleBlade.Engine;

/// <summary>
/// The four moments of play that the game reports. Calls are fire-and-forget: they return at once
/// and never throw, whatever happens to the report afterwards. Disposing sends what is still queued.
/// </summary>
/// <remarks>Call from the main thread.</remarks>
public interface IAnalyticsClient : IDisposable
{
    void LevelStarted(int level);

    void LevelCompleted(int level);

    void ContentUnlocked(string contentName, int contentNumber);

    void RoundStarted(string round, int wins, int losses);
}
