/*
 * Checks how the sound queue limits repeats of one cue. Tests ask through the static Sound.Play
 * and read the requests back from the engine's Audio queue, which is emptied with each new frame.
 * The limit per cue outlives that emptying, as it counts over a window of real time.
 */
namespace GaleBlade.Engine.Tests.Audio;

public class SoundQueueTests
{
    static readonly SoundCue Thud = new("thud");
    static readonly SoundCue Chime = new("chime");

    readonly GameEngine engine = new();

    /// <summary>
    /// Returns how many requests for the cue are in the queue now, so refused ones do not show.
    /// </summary>
    int QueuedAfterAskingTen(SoundCue cue)
    {
        for (var i = 0; i < 10; i++) Sound.Play(cue);
        return Count(cue);
    }

    int Count(SoundCue cue)
    {
        var found = 0;
        for (var i = 0; i < engine.Audio.Count; i++)
            if (engine.Audio[i].Cue == cue) found++;
        return found;
    }

    [Fact]
    public void ACrowdAskingForOneCueIsHeardAtMostThreeTimesInATenthOfASecond()
    {
        engine.Frames(1);
        Assert.Equal(SoundQueue.MaxPerWindow, QueuedAfterAskingTen(Thud));

        // Two frames later the window is still full.
        engine.Frames(2);
        // The earlier requests are gone from the queue by now, so 0 means that all ten new ones
        // were refused.
        Assert.Equal(0, QueuedAfterAskingTen(Thud));

        // Half a window extra keeps the result clear of the window's edge.
        engine.Seconds(1.5f * SoundQueue.WindowSeconds);
        Assert.Equal(SoundQueue.MaxPerWindow, QueuedAfterAskingTen(Thud));
    }

    [Fact]
    public void OneCuesCrowdLeavesTheOtherCuesTheirOwnPlaces()
    {
        engine.Frames(1);
        QueuedAfterAskingTen(Thud);

        Assert.True(Sound.Play(Chime));
        Assert.Equal(1, Count(Chime));
    }

    [Fact]
    public void TheWindowFollowsRealTimeSoASlowedGameDoesNotStretchIt()
    {
        engine.Frames(1);
        QueuedAfterAskingTen(Thud);
        // Game time stands still from here on. A window measured in it would never run out, and
        // the next ten requests would all be refused.
        Time.TimeScale = 0f;

        engine.Seconds(1.5f * SoundQueue.WindowSeconds);

        Assert.Equal(SoundQueue.MaxPerWindow, QueuedAfterAskingTen(Thud));
    }

    [Fact]
    public void AQueueHoldsOneFramesCuesWithTheirHintsAndTheNextFrameStartsEmpty()
    {
        engine.Frames(1);
        var at = new Vector3(1f, 2f, 3f);
        Sound.Play(Thud, at, 0.5f, 1.2f);
        Sound.Play(Chime);

        Assert.Equal(new SoundRequest(Thud, 0.5f, 1.2f, at), engine.Audio[0]);
        // Played without hints, a cue gets 1 for both numbers and no position.
        Assert.Equal(new SoundRequest(Chime, 1f, 1f, null), engine.Audio[1]);
        engine.Frames(1);
        Assert.Equal(0, engine.Audio.Count);
    }
}
