/*
 * Takes the same calls as a working client and does nothing, so callers need no null check.
 */
namespace GaleBlade.Engine;

/// <summary>Analytics switched off: every report is dropped.</summary>
public sealed class NullAnalyticsClient : IAnalyticsClient
{
    public static NullAnalyticsClient Instance { get; } = new();

    NullAnalyticsClient() { }

    public void LevelStarted(int level) { }

    public void LevelCompleted(int level) { }

    public void ContentUnlocked(string contentName, int contentNumber) { }

    public void RoundStarted(string round, int wins, int losses) { }

    /// <summary>
    /// Holds nothing to release, so the shared instance stays usable after a host disposes it.
    /// </summary>
    public void Dispose() { }
}
