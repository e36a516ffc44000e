using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// One cue to sound this frame. <see cref="Volume"/> and <see cref="Pitch"/> are hints around 1 that the
/// host may vary a little; <see cref="Position"/>, when given, lets it soften sounds far from the listener.
/// </summary>
public readonly record struct SoundRequest(SoundCue Cue, float Volume, float Pitch, Vector3? Position);
