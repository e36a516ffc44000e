/*
 * Checks how a figure's height in pixels chooses its level of detail, 0 being the finest.
 * DetailLevel.Choose is given the level drawn before, while DetailMemory remembers that level for
 * each renderer from frame to frame.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

public class DetailLevelTests
{
    /// <summary>Level 1 below 64 pixels, level 2 below 36; the finer level returns 25 % above each.</summary>
    static readonly float[] Heights = [64f, 36f];

    /// <summary>
    /// The way back up lies at 64 x 1.25 = 80 and 36 x 1.25 = 45. Exactly 80 still keeps level 1,
    /// and 300 goes from level 2 straight to 0.
    /// </summary>
    public static TheoryData<int, float, int> Choices => new()
    {
        // drawn at level, now this many pixels high, drawn at level
        { 0, 200f, 0 },
        { 0, 64f, 0 },
        { 0, 63f, 1 },
        { 0, 20f, 2 },
        { 1, 70f, 1 },
        { 1, 80f, 1 },
        { 1, 81f, 0 },
        { 1, 36f, 1 },
        { 1, 35f, 2 },
        { 2, 44f, 2 },
        { 2, 46f, 1 },
        { 2, 300f, 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void ASmallerFigureTurnsCoarserAtOnceAndFinerOnlyWellAboveTheHeight(int drawn, float pixels, int chosen)
    {
        Assert.Equal(chosen, DetailLevel.Choose(drawn, pixels, Heights));
    }

    [Fact]
    public void AFigureThatHoversAtABoundaryKeepsItsLevel()
    {
        _ = new GameEngine();
        var memory = new DetailMemory();
        var figure = new SceneObject("Figure").AddComponent<SkinnedMeshRenderer>();
        float[] sizes = [66f, 62f, 66f, 70f, 63f, 78f, 61f, 74f];
        // 62 falls below 64 and gives level 1; the later peaks of 70, 78 and 74 stay under 80.
        int[] levels = [0, 1, 1, 1, 1, 1, 1, 1];

        for (var frame = 0; frame < sizes.Length; frame++) Assert.Equal(levels[frame], memory.Choose(figure, sizes[frame], Heights, frame));
        Assert.Equal(0, memory.Choose(figure, 82f, Heights, sizes.Length));
    }

    [Fact]
    public void WithoutHeightsThereIsOnlyTheFullLook()
    {
        Assert.Equal(0, DetailLevel.Choose(0, 1f, []));
        Assert.Equal(0, DetailLevel.Choose(2, 1f, []));
    }
}
