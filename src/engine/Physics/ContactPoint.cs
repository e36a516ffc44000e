using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A point where two colliders touch, with the normal that pushes the receiving side away from the other.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
