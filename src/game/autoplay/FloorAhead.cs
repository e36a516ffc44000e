using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>What lies ahead of the hero on a heading, as a player sees it: floor to walk on, or a wall or the void.</summary>
public static class FloorAhead
{
    // How far the expert looks: a wall within a step or two, the floor just past it.
    public const float NearWall = 1.5f;
    public const float NearFloor = 2f;
    // Half the hero's width, with a little room.
    const float Shoulder = 0.45f;

    /// <summary>
    /// No wall within <paramref name="wallReach"/> along <paramref name="unit"/>, and floor at
    /// <paramref name="floorAhead"/> and at every metre back to the near step, so a gap between is seen.
    /// </summary>
    public static bool Open(Vector3 at, Vector3 unit, float wallReach = NearWall, float floorAhead = NearFloor)
    {
        var physics = GameEngine.Current.Physics;
        var from = at + Vector3.UnitY;
        if (physics.RayCast(from, unit, out _, wallReach, LayerAndTag.MaskWall)) return false;
        for (var ahead = floorAhead; ahead >= NearFloor; ahead -= 1f)
        {
            if (!FloorAt(at + unit * ahead)) return false;
        }
        return true;
    }

    /// <summary>Floor at every metre from <paramref name="from"/> to <paramref name="to"/>: a straight walk there crosses no gap.</summary>
    public static bool FloorAllAlong(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        for (var at = 1f; at < length; at += 1f)
        {
            if (!FloorAt(Vector3.Lerp(from, to, at / length))) return false;
        }
        return true;
    }

    /// <summary>No wall or pillar on a straight walk from <paramref name="from"/> to <paramref name="to"/>, the hero's shoulders included.</summary>
    public static bool NoWallBetween(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        if (!(length > 0f)) return true;
        var unit = way / length;
        var side = Vector3.Cross(Vector3.UnitY, unit) * Shoulder;
        var physics = GameEngine.Current.Physics;
        for (var i = -1; i <= 1; i++)
        {
            if (physics.RayCast(from + Vector3.UnitY + side * i, unit, out _, length, LayerAndTag.MaskWall)) return false;
        }
        return true;
    }

    /// <summary>Floor under <paramref name="point"/>, looked for from a little above it.</summary>
    public static bool FloorAt(Vector3 point) =>
        GameEngine.Current.Physics.RayCast(point + Vector3.UnitY * 2f, -Vector3.UnitY, out _, 4f, LayerAndTag.MaskGround);

    /// <summary>
    /// Turns a heading aside, 40° a step to <paramref name="side"/> first and then the other way, up to
    /// 120°, until the way ahead is open; the heading itself, as a unit, when none is.
    /// </summary>
    public static Vector3 Clear(Vector3 at, Vector3 way, int side, float wallReach = NearWall, float floorAhead = NearFloor)
    {
        TryClear(at, way, side, out var clear, wallReach, floorAhead);
        return clear;
    }

    /// <summary>As <see cref="Clear"/>, and whether an open way was found.</summary>
    public static bool TryClear(Vector3 at, Vector3 way, int side, out Vector3 clear, float wallReach = NearWall, float floorAhead = NearFloor)
    {
        var length = way.Length();
        clear = length > 0f ? way / length : way;
        if (!(length > 0f)) return false;
        for (var step = 0; step < 7; step++)
        {
            var angle = (step + 1) / 2 * 40f * (step % 2 == 1 ? side : -side);
            var turned = Vector3.Transform(clear, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
            if (!Open(at, turned, wallReach, floorAhead)) continue;
            clear = turned;
            return true;
        }
        return false;
    }
}
