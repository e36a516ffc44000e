/*
 * Checks the experience bar in a running game from Hud.Start: its fill against the points, the
 * level-up at 72 points, and the label after the bar is hidden and shown again. The points live in
 * GameCtrl.instance.myExp, so a test writes them there, calls the bar and reads the interface
 * back. The constructor puts a fresh recorder into the static Analytics.Client, and Dispose
 * restores the null client so that the recorder does not outlive its test.
 */
namespace GaleBlade.Game.Tests.ui;

public sealed class BattleExpTests : IDisposable
{
    /// <summary>A state that holds the hero, so a switch back to idle shows.</summary>
    sealed class Held(Player player) : BaseState(player)
    {
        /// <summary>
        /// With no rules of its own this state lasts until other code sets another, so a move to
        /// idle in the test must come from the level-up.
        /// </summary>
        public override void OnStateUpdate() { }
        public override void OnStateExit() { }
    }

    readonly SkillReports analytics = new();

    public BattleExpTests() => Analytics.Client = analytics;

    public void Dispose() => Analytics.Client = NullAnalyticsClient.Instance;

    const float Full = BattleExp.FullWidth;

    /// <summary>
    /// 18 points are 18/72, a quarter of the full width; 90 is held at 1 and -3 at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(18f, 0.25f)]
    [InlineData(71f, 71f / 72f)]
    [InlineData(72f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(-3f, 0f)]
    public void TheFillIsThePointsShareOfTheFullWidthClampedAndGrowsFromItsLeftEdge(float exp, float share)
    {
        var (_, hud) = Hud.Start();
        var fill = hud.Fill();
        // Read before the width changes, so the later comparison shows that only the right edge
        // moves.
        var leftEdge = fill.ScreenRect.X;
        var width = share * Full;

        GameCtrl.instance.myExp = exp;
        hud.battleExp.SetExpLength();

        Assert.Equal(width, fill.SizeDelta.X, 3);
        Assert.Equal(BattleExp.FillHeight, fill.SizeDelta.Y);
        Assert.Equal(leftEdge, fill.ScreenRect.X, 3);
        Assert.Equal(width, fill.ScreenRect.Width, 3);
    }

    [Fact]
    public void OnlyTheSeventySecondKillLevelsUp()
    {
        var (_, hud) = Hud.Start();
        var game = GameCtrl.instance;
        var bar = hud.battleExp;
        var skill = hud.selectSkill;
        var hero = game.playerSelf;
        hero.dicStates[PlayerState.hit] = new Held(hero);
        hero.SetState(PlayerState.hit);
        var levelZero = bar.txtLv.Text;
        // Two short of the threshold: the first AddExp makes 71 and must change nothing but the
        // fill, the second makes 72.
        game.myExp = 70f;

        bar.AddExp();
        Assert.Equal(71f, game.myExp);
        Assert.Equal(71f / 72f * Full, hud.Fill().SizeDelta.X, 3);
        Assert.False(skill.isShow);
        Assert.Equal(0f, skill.canvasGroup.Alpha);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(levelZero, bar.txtLv.Text);
        Assert.Equal(PlayerState.hit, hero.state);

        bar.AddExp();
        Assert.Equal(Full, hud.Fill().SizeDelta.X);
        Assert.True(skill.isShow);
        Assert.Equal(1f, skill.canvasGroup.Alpha);
        Assert.True(skill.canvasGroup.Interactable);
        Assert.True(skill.canvasGroup.BlocksTouches);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("1", bar.txtLv.Text);
        Assert.Equal(PlayerState.idle, hero.state);

        // The 73rd point is past the threshold, so the panel must stay closed and the hero stay in
        // hit: the level-up belongs to reaching 72, not to being above it.
        skill.Hide();
        hero.SetState(PlayerState.hit);
        bar.AddExp();
        Assert.Equal(73f, game.myExp);
        Assert.Equal(Full, hud.Fill().SizeDelta.X);
        Assert.False(skill.isShow);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(PlayerState.hit, hero.state);
        Assert.Equal(["content_unlocked SelectSkill -1"], analytics.reports);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(40f, false)]
    [InlineData(72f, true)]
    [InlineData(95f, true)]
    public void ShowingTheBarAgainKeepsTheLevelUpLabelOnlyWhileThePointsHaveReachedIt(float expAtShow, bool keepsLevelUp)
    {
        var (_, hud) = Hud.Start();
        var bar = hud.battleExp;
        var levelZero = bar.txtLv.Text;
        GameCtrl.instance.myExp = 71f;
        // 71 + 1 = 72 sets the label to "1", giving Show something to keep or put back.
        bar.AddExp();
        hud.selectSkill.Hide();
        bar.Hide();
        Assert.Equal(0f, bar.cg.Alpha);
        Assert.False(bar.cg.BlocksTouches);

        // A restart puts the points back to 0; later loads of the first level keep them.
        GameCtrl.instance.myExp = expAtShow;
        bar.Show();

        Assert.Equal(keepsLevelUp ? "1" : levelZero, bar.txtLv.Text);
        Assert.Equal(Math.Min(expAtShow / 72f, 1f) * Full, hud.Fill().SizeDelta.X, 3);
        Assert.Equal(1f, bar.cg.Alpha);
        Assert.True(bar.cg.Interactable);
        Assert.True(bar.cg.BlocksTouches);
    }
}
