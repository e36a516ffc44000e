namespace GaleBlade.Desktop.Tests.Settings;

public sealed class DraggedWindowSizeTests
{
    static readonly (int, int) Chosen = (1280, 720);
    const float Frame = 0.125f;

    // Sizes a frame at a time; the frame on which a size is kept, or -1.
    public static TheoryData<(int, int)[], bool, int> Drags => new()
    {
        { [(900, 500), (900, 500), (900, 500), (900, 500), (900, 500), (900, 500), (900, 500)], false, 4 },
        // Still moving: every frame a new size, nothing kept.
        { [(900, 500), (910, 505), (920, 510), (930, 515), (940, 520), (950, 525), (960, 530)], false, -1 },
        // Dragged back to where it was: nothing changed.
        { [(900, 500), (1280, 720), (1280, 720), (1280, 720), (1280, 720), (1280, 720), (1280, 720)], false, -1 },
        { [(1920, 1080), (1920, 1080), (1920, 1080), (1920, 1080), (1920, 1080), (1920, 1080), (1920, 1080)], true, -1 },
        // A minimised window reports no size.
        { [(0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0)], false, -1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ASizeIsKeptOnceItHasHeldStill((int, int)[] sizes, bool fullscreen, int keptOnFrame)
    {
        var watch = new DraggedWindowSize();
        var kept = -1;
        for (var frame = 0; frame < sizes.Length && kept < 0; frame++)
        {
            if (watch.Watch(sizes[frame], Chosen, fullscreen, Frame) is { } size)
            {
                Assert.Equal(sizes[frame], size);
                kept = frame;
            }
        }

        Assert.Equal(keptOnFrame, kept);
    }
}
