using System.Numerics;

namespace GaleBlade.Bench;

/// <summary>
/// One frame of the game as the bare crowd replays it: the level built in it (the bare world starts over from it),
/// the physics steps the game took and their length, where the hero stood after it, the fighters' changes
/// (<see cref="FirstChange"/> and <see cref="ChangeCount"/> into the recorder's list) and whether it was measured.
/// </summary>
public readonly record struct FrameRecord(LevelLayout? Built, bool Measured, int Steps, float StepLength, Vector3 Hero, int FirstChange, int ChangeCount);
