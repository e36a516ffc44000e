namespace GaleBlade.Engine;

internal enum AnalyticsEventKind
{
    LevelStarted,
    LevelCompleted,
    ContentUnlocked,
    RoundStarted,
}
