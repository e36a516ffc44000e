namespace GaleBlade.Game.Tests.ui;

/// <summary>Records the skill panel's two analytics moments; the level reports belong to other flows.</summary>
sealed class SkillReports : IAnalyticsClient
{
    public readonly List<string> reports = [];

    public void LevelStarted(int level) { }
    public void LevelCompleted(int level) { }
    public void ContentUnlocked(string contentName, int contentNumber) => reports.Add($"content_unlocked {contentName} {contentNumber}");
    public void RoundStarted(string round, int wins, int losses) => reports.Add($"round_started {round} {wins} {losses}");
    public void Dispose() { }
}
