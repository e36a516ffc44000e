using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A node's local rotation at a time of a clip, in seconds.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value);
