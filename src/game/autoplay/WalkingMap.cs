using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// Where the hero can walk, in one-metre cells (floor beneath, no wall or pillar), and how many steps
/// each cell is from a goal: the way to the portal or to an enemy across a gap runs round pillars and
/// along bridges instead of into them, as a player who has looked at the arena would go.
/// </summary>
/// <remarks>
/// Which cells are floor is learnt once per level, as the steps reach them; a new goal in another cell
/// then costs only the count of steps. Reading the way each frame allocates nothing.
/// </remarks>
public sealed class WalkingMap
{
    const float Cell = 1f;
    // Wide enough for every arena: they run up the screen (+z) from a start near the origin.
    const int Columns = 120;
    const int Rows = 260;
    const float OriginX = -Columns * Cell / 2f;
    const float OriginZ = -30f;
    // The hero's capsule with a little room: a cell this close to a wall is not walked.
    const float Clearance = 0.6f;
    const int Unreached = int.MaxValue;
    const sbyte Unknown = 0;
    const sbyte Floor = 1;
    const sbyte Blocked = -1;

    readonly int[] steps = new int[Columns * Rows];
    readonly int[] frontier = new int[Columns * Rows];
    readonly sbyte[] walkable = new sbyte[Columns * Rows];
    readonly Collider[] near = new Collider[4];
    Scene? mappedLevel;
    Vector3? goal;
    int goalCell = -1;

    /// <summary>Maps the steps to <paramref name="to"/>, unless its cell is the goal's already mapped.</summary>
    public void Aim(Vector3 to)
    {
        var level = GameCtrl.instance?.levelScene;
        if (level != mappedLevel)
        {
            mappedLevel = level;
            Array.Clear(walkable);
            goalCell = -1;
        }
        goal = to;
        var inside = TryCellOf(to, out var start);
        if (inside && start == goalCell) return;
        goalCell = inside ? start : -1;
        Array.Fill(steps, Unreached);
        if (!inside) return;
        steps[start] = 0;
        frontier[0] = start;
        for (int head = 0, tail = 1; head < tail; head++)
        {
            var cell = frontier[head];
            int x = cell % Columns, z = cell / Columns;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0) == (dz == 0)) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= Columns || nz >= Rows) continue;
                    var next = nz * Columns + nx;
                    if (steps[next] != Unreached || !Walkable(next)) continue;
                    steps[next] = steps[cell] + 1;
                    frontier[tail++] = next;
                }
            }
        }
    }

    /// <summary>Forgets the goal; the floor it has learnt is kept for the level.</summary>
    public void Forget()
    {
        goal = null;
        goalCell = -1;
    }

    /// <summary>The flat direction to walk from <paramref name="at"/>: towards the neighbouring cell nearest the goal.</summary>
    public Vector3 WayFrom(Vector3 at)
    {
        if (goal is not { } target) return Vector3.Zero;
        if (!TryCellOf(at, out var cell)) return target - at;
        int x = cell % Columns, z = cell / Columns;
        var best = steps[cell];
        var bestCell = -1;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= Columns || nz >= Rows) continue;
                var next = nz * Columns + nx;
                // A corner is cut only between floor on both sides: past a bridge's end the diagonal leaves the floor.
                if (dx != 0 && dz != 0 && (steps[z * Columns + nx] == Unreached || steps[nz * Columns + x] == Unreached)) continue;
                if (steps[next] < best)
                {
                    best = steps[next];
                    bestCell = next;
                }
            }
        }
        // On the goal's cell, or cut off from it: straight at it.
        if (bestCell < 0 || best == 0) return target - at;
        return Centre(bestCell) - at;
    }

    bool Walkable(int cell)
    {
        if (walkable[cell] == Unknown) walkable[cell] = Learn(cell) ? Floor : Blocked;
        return walkable[cell] == Floor;
    }

    /// <summary>Floor under the whole cell, so a way across a corner between two cells never leaves the floor; no wall close by.</summary>
    bool Learn(int cell)
    {
        var centre = Centre(cell);
        const float corner = Cell / 2f - 0.05f;
        for (var i = 0; i < 4; i++)
        {
            if (!FloorAhead.FloorAt(centre + new Vector3(i % 2 == 0 ? -corner : corner, 0f, i < 2 ? -corner : corner))) return false;
        }
        return Physics.OverlapSphere(centre + Vector3.UnitY, Clearance, near, LayerAndTag.MaskWall) == 0;
    }

    static bool TryCellOf(Vector3 at, out int cell)
    {
        var x = (int)MathF.Floor((at.X - OriginX) / Cell);
        var z = (int)MathF.Floor((at.Z - OriginZ) / Cell);
        cell = z * Columns + x;
        return x >= 0 && z >= 0 && x < Columns && z < Rows;
    }

    static Vector3 Centre(int cell) => new(OriginX + (cell % Columns + 0.5f) * Cell, 0f, OriginZ + (cell / Columns + 0.5f) * Cell);
}
