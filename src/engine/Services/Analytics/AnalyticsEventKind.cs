/*
 * Selects the event name and the values that LocalAnalyticsClient writes for a report.
 */
namespace GaleBlade.Engine;

enum AnalyticsEventKind
{
    LevelStarted,
    LevelCompleted,
    ContentUnlocked,
    RoundStarted,
}
