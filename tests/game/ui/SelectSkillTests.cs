/*
 * Checks the skill choice opened by a level-up: one tap closes the panel, sets time running at
 * full speed and gives the tornado, and a second tap does nothing. The points are set to 71 so
 * that one AddExp reaches 72, and a SkillReports recorder in the static Analytics.Client shows how
 * often each step happened.
 */
namespace GaleBlade.Game.Tests.ui;

public sealed class SelectSkillTests : IDisposable
{
    readonly SkillReports analytics = new();

    public SelectSkillTests() => Analytics.Client = analytics;

    public void Dispose() => Analytics.Client = NullAnalyticsClient.Instance;

    [Fact]
    public void TappingTheChoiceClosesThePanelRestartsTimeAndGivesTheTornadoOnce()
    {
        var (engine, hud) = Hud.Start();
        var skill = hud.selectSkill;
        GameCtrl.instance.myExp = 71f;
        // A hit-stop's slow-down when the level-up lands must not survive the choice.
        Time.TimeScale = 0.3f;
        hud.battleExp.AddExp();
        engine.Frames(10);
        Assert.True(skill.isShow);
        // The level-up only offers the tornado; the tap gives it.
        Assert.False(GameCtrl.instance.hasTornado);

        engine.Tap(hud.ChoiceButton());

        Assert.False(skill.isShow);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameCtrl.instance.hasTornado);
        Assert.Equal(0f, skill.canvasGroup.Alpha);
        Assert.False(skill.canvasGroup.Interactable);
        Assert.False(skill.canvasGroup.BlocksTouches);

        // The closed panel lets presses through: a second tap chooses nothing.
        engine.Tap(hud.ChoiceButton());
        Assert.Equal(["content_unlocked SelectSkill -1", "round_started wind -1 -1"], analytics.reports);
    }
}
