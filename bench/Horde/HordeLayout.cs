using System.Numerics;

namespace GaleBlade.Bench;

/// <summary>
/// Where a horde of a given size stands on its plaza: squads in rows of five across the plaza, row behind row away
/// from the walled start, so the hero meets them a row at a time. The first six are level0's own squads (the game
/// spawns them at their markers); the rest are blocks of 6 x 6 (every third of casters), the last one smaller.
/// </summary>
public sealed class HordeLayout
{
    public const int Columns = 5;
    public const float ColumnPitch = 16f;
    public const float RowPitch = 24f;
    public const float FirstRow = 44f;
    // The game's spacing of a squad's enemies.
    public const float Spacing = 1.2f;
    public const int BlockSide = 6;
    public const int Most = 5000;
    const float Margin = 10f;
    const float FarEnd = 24f;
    const float BackWall = -10f;
    const int CasterEvery = 3;

    public HordeLayout(int enemies)
    {
        if (enemies < Least || enemies > Most) throw new ArgumentOutOfRangeException(nameof(enemies), enemies, $"A horde has {Least} to {Most} enemies.");
        var squads = new List<HordeSquad>();
        foreach (var squad in GameCtrl.Squads(0)) squads.Add(new HordeSquad(Slot(squads.Count), squad.Size, squad.Size, squad.LongRange, squad.Corner));
        var left = enemies - Least;
        for (var extra = 0; left > 0; extra++)
        {
            var deep = Math.Min(BlockSide, left / BlockSide);
            var squad = deep > 0
                ? new HordeSquad(Slot(squads.Count), BlockSide, deep, extra % CasterEvery == CasterEvery - 1, null)
                : new HordeSquad(Slot(squads.Count), left, 1, extra % CasterEvery == CasterEvery - 1, null);
            squads.Add(squad);
            left -= squad.Count;
        }
        Squads = squads;
        Enemies = enemies;
        Casters = squads.Where(s => s.LongRange).Sum(s => s.Count);
        var lastRow = Slot(squads.Count - 1).Z;
        MinX = Snap(Slot(0).X - Margin, down: true);
        MaxX = Snap(Slot(Columns - 1).X + BlockSide * Spacing + Margin, down: false);
        MinZ = BackWall;
        MaxZ = Snap(lastRow + BlockSide * Spacing + FarEnd, down: false);
    }

    /// <summary>The fewest enemies a horde has: level0's own squads.</summary>
    public static int Least => GameCtrl.Squads(0).Sum(s => s.Size * s.Size);

    public int Enemies { get; }
    public int Casters { get; }
    public IReadOnlyList<HordeSquad> Squads { get; }

    /// <summary>The plaza's extent; its edges lie on the arena's 2 m grid.</summary>
    public float MinX { get; }
    public float MaxX { get; }
    public float MinZ { get; }
    public float MaxZ { get; }

    /// <summary>Where the hero starts, in the middle of the yard before the first row.</summary>
    public static Vector3 Start => Vector3.Zero;

    /// <summary>The corner of the squad at <paramref name="slot"/>: rows of <see cref="Columns"/> centred on x = 0.</summary>
    static Vector3 Slot(int slot)
    {
        var column = slot % Columns;
        var row = slot / Columns;
        return new Vector3((column - (Columns - 1) / 2f) * ColumnPitch - BlockSide * Spacing / 2f, 0f, FirstRow + row * RowPitch);
    }

    static float Snap(float at, bool down) => 2f * (down ? MathF.Floor(at / 2f) : MathF.Ceiling(at / 2f));
}
