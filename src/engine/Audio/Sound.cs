using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>The current engine's <see cref="SoundQueue"/>: the game asks for cues here and never plays anything itself.</summary>
public static class Sound
{
    public static bool Play(SoundCue cue, float volume = 1f, float pitch = 1f) =>
        GameEngine.Current.Audio.Play(cue, volume, pitch);

    /// <summary>A cue that happens at <paramref name="position"/> in the world.</summary>
    public static bool Play(SoundCue cue, Vector3 position, float volume = 1f, float pitch = 1f) =>
        GameEngine.Current.Audio.Play(cue, volume, pitch, position);
}
