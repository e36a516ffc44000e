using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A node's local position at a time of a clip, in seconds.</summary>
public readonly record struct PositionKey(float Time, Vector3 Value);
