/*
 * Checks that the best run is kept in a file between starts and is replaced only by a better one.
 * Store makes a new BestRunStore over the same folder at each call, so whatever Load returns has
 * come from the file, as after a restart. The last test puts a BestRunKeeper between the file and
 * the game's tally and drives it by calling Update.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Settings;

public sealed class BestRunStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-best-").FullName;
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    BestRunStore Store() => new(folder, errors);

    string FilePath => Path.Combine(folder, BestRunStore.FileName);

    [Fact]
    public void TheBestRunSurvivesARestart()
    {
        // With no file yet there is no best run, and the empty errors below show that this is not
        // reported as a fault.
        Assert.Null(Store().Load());

        Store().Save(new RunRecord(12, 2, 95.25f));

        Assert.Equal(new RunRecord(12, 2, 95.25f), Store().Load());
        Assert.Empty(errors.ToString());
    }

    [Theory]
    [InlineData("kills = many")]
    [InlineData("seconds = -4")]
    [InlineData("arenas_cleared")]
    public void ABrokenFileIsIgnoredWithOneLineAndLeftInPlace(string content)
    {
        File.WriteAllText(FilePath, content);

        Assert.Null(Store().Load());

        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(content, File.ReadAllText(FilePath));
    }

    [Fact]
    public void TheKeeperHandsTheRememberedRunToTheGameAndSavesOnlyABetterOne()
    {
        Store().Save(new RunRecord(5, 1, 60f));
        var engine = GameContent.CreateEngine(seed: 1);
        engine.Frame(HeadlessRunner.FrameSeconds);
        var keeper = new BestRunKeeper(Store());
        var tally = GameCtrl.instance.tally;

        keeper.Update();
        Assert.Equal(new RunRecord(5, 1, 60f), tally.best);

        // Fewer arenas: the remembered run stays best, and the file is not written.
        File.SetLastWriteTimeUtc(FilePath, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        tally.BeginRun(0f);
        tally.CountKill(heroAlive: true);
        tally.CountHeroDeath(30f);
        keeper.Update();
        // The old write time set above would change with any write, even one that left the same
        // content.
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(FilePath));

        tally.BeginRun(30f);
        tally.CountCleared();
        tally.CountCleared();
        tally.CountHeroDeath(130f);
        keeper.Update();
        // The time runs from 30 to 130, hence 100 seconds. Two arenas beat one even though this
        // run has no kills against five.
        Assert.Equal(new RunRecord(0, 2, 100f), Store().Load());
    }
}
