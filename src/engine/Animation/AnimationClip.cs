namespace GaleBlade.Engine;

/// <summary>
/// Keyframed local rotations (and positions) of rig nodes, with events. A clip that does not loop
/// holds its last pose once played through. Clips are shared content and do not change once made.
/// </summary>
public sealed class AnimationClip : Motion
{
    readonly ClipTrack[] tracks;
    readonly ClipEvent[] events;

    public AnimationClip(string name, float length, bool loop, IEnumerable<ClipTrack> tracks, IEnumerable<ClipEvent>? events = null)
    {
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        this.tracks = [.. tracks];
        this.events = [.. (events ?? []).OrderBy(e => e.Time)];
        foreach (var e in this.events)
        {
            if (!(e.Time >= 0f && e.Time <= length)) throw new ArgumentOutOfRangeException(nameof(events), e.Time, $"Event '{e.Operation}' of clip '{name}' lies outside 0..{length}.");
            if (string.IsNullOrEmpty(e.Operation)) throw new ArgumentException($"An event of clip '{name}' has no operation name.", nameof(events));
        }
    }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Ordered by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Where in the clip a play that has run for <paramref name="playTime"/> seconds stands.</summary>
    internal float ClipTime(float playTime, bool loop) =>
        loop ? Mathx.Repeat(playTime, Length) : MathF.Min(playTime, Length);
}
