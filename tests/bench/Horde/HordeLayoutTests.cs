/*
 * Checks the squads that HordeLayout makes out of a number of enemies. The theory tests their sum,
 * block sizes and places; the fact compares the first squads with level 0's. Footprint turns a
 * squad into a ground rectangle, world Z in the vector's Y, and Nearest finds its point closest to
 * the origin.
 */
using System.Numerics;

namespace GaleBlade.Bench.Tests.Horde;

public class HordeLayoutTests
{
    // How near the hero an idle enemy notices it, and a margin: the start must be out of every squad's notice.
    const float NoticeRange = 29f;
    const float Margin = 5f;

    [Theory]
    [InlineData(172)]
    [InlineData(173)]
    [InlineData(177)]
    [InlineData(213)]
    [InlineData(500)]
    [InlineData(1000)]
    [InlineData(2000)]
    [InlineData(5000)]
    public void TheSquadsHoldExactlyTheHordeApartFromEachOtherOnThePlaza(int enemies)
    {
        var layout = new HordeLayout(enemies);

        Assert.Equal(enemies, layout.Squads.Sum(s => s.Count));
        Assert.All(layout.Squads, s => Assert.True(s.Across is > 0 and <= HordeLayout.BlockSide && s.Deep is > 0 and <= HordeLayout.BlockSide, $"{s}"));
        for (var i = 0; i < layout.Squads.Count; i++)
        {
            var (min, max) = Footprint(layout.Squads[i]);
            Assert.True(min.X > layout.MinX && max.X < layout.MaxX && min.Y > layout.MinZ && max.Y < layout.MaxZ, $"{layout.Squads[i]} leaves the plaza");
            Assert.True(Vector2.Distance(Vector2.Zero, Nearest(min, max)) > NoticeRange + Margin, $"{layout.Squads[i]} notices the hero at the start");
            for (var j = 0; j < i; j++)
            {
                var (otherMin, otherMax) = Footprint(layout.Squads[j]);
                // Two rectangles are apart when a gap lies between them on X or on Z; the strict
                // comparisons refuse touching edges too.
                Assert.True(max.X < otherMin.X || otherMax.X < min.X || max.Y < otherMin.Y || otherMax.Y < min.Y, $"{layout.Squads[i]} stands in {layout.Squads[j]}");
            }
        }
    }

    [Fact]
    public void TheFirstSquadsAreLevel0sOwnAtTheirMarkers()
    {
        var layout = new HordeLayout(1000);
        var own = GameCtrl.Squads(0);

        // Size is listed twice because a squad of level 0 must come out as wide as it is deep.
        Assert.Equal(own.Select(s => (s.Corner, s.Size, s.Size, s.LongRange)), layout.Squads.Take(own.Count).Select(s => (s.Marker!, s.Across, s.Deep, s.LongRange)));
        Assert.All(layout.Squads.Skip(own.Count), s => Assert.Null(s.Marker));
        Assert.Equal(layout.Squads.Where(s => s.LongRange).Sum(s => s.Count), layout.Casters);
    }

    /// <summary>
    /// Four enemies in a row have three gaps, hence the minus one: the rectangle ends at the last
    /// enemy's place.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Footprint(HordeSquad squad) =>
        (new Vector2(squad.Corner.X, squad.Corner.Z), new Vector2(squad.Corner.X + (squad.Across - 1) * HordeLayout.Spacing, squad.Corner.Z + (squad.Deep - 1) * HordeLayout.Spacing));

    /// <summary>
    /// Clamping the origin into a rectangle from (10, -3) to (20, 5) gives (10, 0), at distance 10;
    /// a rectangle around the origin gives distance 0.
    /// </summary>
    static Vector2 Nearest(Vector2 min, Vector2 max) => Vector2.Clamp(Vector2.Zero, min, max);
}
