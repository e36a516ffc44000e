using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// One pointer transition from the host. <paramref name="Position"/> is in screen pixels from the
/// top-left corner of the render area, y down; <paramref name="PointerId"/> tells fingers apart.
/// </summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
