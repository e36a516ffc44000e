namespace GaleBlade.Desktop.Tests.Hosting;

public class GameReportTests
{
    [Theory]
    [InlineData(false, "skill=none")]
    [InlineData(true, "skill=tornado")]
    public void TheLineEndsWithTheSkillAfterTheClearedLevels(bool tornado, string skill)
    {
        var report = new GameReport("level1", 3, PlayerState.walk, 74.5f, 80, 1, 2, tornado);

        Assert.Equal($"game level=level1 enemies=3 hero=walk exp=74.5 kills=80 deaths=1 cleared=2 {skill}", report.ToString());
    }
}
