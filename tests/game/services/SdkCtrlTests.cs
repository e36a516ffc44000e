/*
 * Checks what SdkCtrl sends to the analytics client: the start of play at the first touch, and the
 * reports on a finished level and on the choice of a skill. The client is static, so the
 * constructor puts a recorder there and Dispose puts the null client back.
 */
namespace GaleBlade.Game.Tests.services;

public sealed class SdkCtrlTests : IDisposable
{
    sealed class RecordingClient : IAnalyticsClient
    {
        public readonly List<string> reports = [];

        public void LevelStarted(int level) => reports.Add($"started {level}");
        public void LevelCompleted(int level) => reports.Add($"completed {level}");
        public void ContentUnlocked(string contentName, int contentNumber) => reports.Add($"unlocked {contentName} {contentNumber}");
        public void RoundStarted(string round, int wins, int losses) => reports.Add($"round {round} {wins} {losses}");
        public void Dispose() { }
    }

    readonly RecordingClient client = new();

    public SdkCtrlTests() => Analytics.Client = client;

    public void Dispose() => Analytics.Client = NullAnalyticsClient.Instance;

    [Theory]
    [InlineData("level0", "started 0")]
    [InlineData("level1", "started 1")]
    public void TheFirstTouchReportsTheStartOfPlayOnceHoweverManyFollow(string level, string report)
    {
        var engine = GameStart.Create(level);
        // Half a minute's worth of nothing is not needed: 30 frames without a touch show that
        // loading a level alone reports nothing.
        engine.Frames(30);
        Assert.Empty(client.reports);

        for (var touch = 0; touch < 3; touch++)
        {
            engine.Press(new Vector2(600f, 400f));
            engine.Frames(3);
            engine.Release(new Vector2(600f, 400f));
        }

        Assert.Equal([report], client.reports);
    }

    [Fact]
    public void TheOtherReportsCarryTheLevelCounterAndTheSkillsNames()
    {
        GameStart.Create();
        // The counter is set apart from the loaded level, so "completed 1" shows that the report
        // takes its number from currentLv.
        GameCtrl.instance.currentLv = 1;

        SdkCtrl.instance.FinishLevel();
        SdkCtrl.instance.PopSelect();
        SdkCtrl.instance.ClickSelect();

        Assert.Equal(["completed 1", "unlocked SelectSkill -1", "round wind -1 -1"], client.reports);
    }
}
