/*
 * Checks how two runs are ranked and how PlayTally keeps the last and the best of them. A tally is
 * driven by BeginRun, then the counts, then CountHeroDeath, which closes the run and takes its
 * length from the two times given.
 */
namespace GaleBlade.Game.Tests.level;

public class RunRecordTests
{
    /// <summary>
    /// The columns give cleared before kills, in order of rank, but the RunRecord constructor takes
    /// kills first.
    /// </summary>
    [Theory]
    // Arenas first, then kills, then the shorter time; an equal run is not better.
    [InlineData(1, 0, 900f, 0, 50, 10f, true)]
    [InlineData(0, 50, 10f, 1, 0, 900f, false)]
    [InlineData(2, 9, 500f, 2, 8, 10f, true)]
    [InlineData(2, 9, 40f, 2, 9, 50f, true)]
    [InlineData(2, 9, 50f, 2, 9, 50f, false)]
    public void TheBetterRunClearedMoreThenKilledMoreThenWasQuicker(int cleared, int kills, float seconds, int otherCleared, int otherKills, float otherSeconds, bool better) =>
        Assert.Equal(better, new RunRecord(kills, cleared, seconds).IsBetterThan(new RunRecord(otherKills, otherCleared, otherSeconds)));

    [Fact]
    public void TheTallyKeepsTheBestRunAndReplacesItOnlyWithABetterOne()
    {
        var remembered = new RunRecord(4, 1, 70f);
        var tally = new PlayTally { best = remembered };

        tally.BeginRun(0f);
        tally.CountKill(heroAlive: true);
        tally.CountHeroDeath(12f);
        Assert.Equal(new RunRecord(1, 0, 12f), tally.lastRun);
        Assert.Same(remembered, tally.best);

        // Begun at 12 and ended at 72, this run lasts 60 s. It equals the remembered one in arenas
        // and kills, so only its time, 60 against 70, makes it better.
        tally.BeginRun(12f);
        tally.CountCleared();
        tally.CountKill(heroAlive: true);
        tally.CountKill(heroAlive: true);
        tally.CountKill(heroAlive: true);
        tally.CountKill(heroAlive: true);
        tally.CountHeroDeath(72f);
        Assert.Same(tally.lastRun, tally.best);
        Assert.Equal(new RunRecord(4, 1, 60f), tally.best);
    }

    [Fact]
    public void ARunThatDidNothingIsNeverTheBest()
    {
        var tally = new PlayTally();
        tally.BeginRun(0f);
        // Without a kill or a cleared arena the run is not kept, even though there is no best run
        // yet to compare it with.
        tally.CountHeroDeath(8f);
        Assert.Null(tally.best);

        tally.BeginRun(8f);
        tally.CountKill(heroAlive: true);
        tally.CountHeroDeath(20f);
        Assert.Same(tally.lastRun, tally.best);
    }
}
