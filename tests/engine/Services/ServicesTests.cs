/*
 * Checks the engine's shared services: resources, log, layer table and random source. Tests reach
 * several of them through static classes, which answer for the engine made by TestWorld.Create, so
 * an engine has to exist before a test body runs.
 */
namespace GaleBlade.Engine.Tests.Services;

public class ServicesTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void ResourcesAreMadeOnceAndSharedByPath()
    {
        var made = 0;
        // Counts how often the factory runs; three loads of this path must leave it at 1.
        engine.Resources.Register("AssetsFile/weapon", () => { made++; return new List<int> { 1 }; });

        var first = Resources.Load("AssetsFile/weapon");
        Assert.Same(first, Resources.Load<List<int>>("AssetsFile/weapon"));
        // Asking for the wrong type gives null, not an exception.
        Assert.Null(Resources.Load<string>("AssetsFile/weapon"));
        Assert.Null(Resources.Load("AssetsFile/missing"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void TheLogCaptureSeesWhatIsWrittenWhileItIsOpen()
    {
        Log.Info("before");
        using (var capture = Log.Capture())
        {
            Log.Warning("refused");
            // Closed early, so the using block closes it a second time; that must be harmless, and
            // the entries must stay readable.
            capture.Dispose();
            Log.Error("after");
            Assert.Equal([new LogEntry(LogLevel.Warning, "refused")], capture.Entries);
        }
    }

    [Fact]
    public void TheLayerTableAnswersByNameAndBuildsMasks()
    {
        Assert.Equal(8, Layers.NameToLayer("AI"));
        Assert.Equal(-1, Layers.NameToLayer("nothing"));
        // The unknown name adds no bit: 256 + 4096 = 4352.
        Assert.Equal((1 << 8) | (1 << 12), Layers.GetMask("AI", "wall", "nothing"));
        Assert.Equal("wall", Layers.LayerToName(12));
    }

    [Fact]
    public void TheEnginesRandomSourceRepeatsUnderTheSameSeed()
    {
        var first = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray();
        // A new engine with the same seed rewinds the static source.
        TestWorld.Create();
        var second = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray();
        Assert.Equal(first, second);
    }
}
