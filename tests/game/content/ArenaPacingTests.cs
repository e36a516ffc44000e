/*
 * Checks where the squads, the start and the portal lie against Encounters, which groups squad
 * indices in the order they are met. Two tests build the real game through GameStart because they
 * measure or inspect spawned enemies; the other two load the scene alone through Levels.Load and
 * work from computed cells. Either way the level must be loaded before Levels.Place or
 * Levels.Cells is used, since both look places up in the live scene.
 */
namespace GaleBlade.Game.Tests;

/// <summary>How the arenas are met: a safe start, then one or two squads at a time, up the screen.</summary>
public class ArenaPacingTests
{
    const float NoticeRange = 29f;
    const float SafeStart = 36f;
    // Room for the fight to drift towards the next squad before it notices the hero.
    const float NoticeMargin = 4f;

    /// <summary>The squads of each arena in the order a player meets them; squads in one group are met together.</summary>
    public static TheoryData<string, int[][]> Encounters => new()
    {
        { ArenaScenes.Level0, [[0], [1], [3, 2], [4, 5]] },
        { ArenaScenes.Level1, [[0], [1, 3], [4, 5], [2]] },
    };

    [Theory]
    [MemberData(nameof(Encounters))]
    public void NoEnemyStandsWithinThirtySixMetresOfTheStart(string level, int[][] encounters)
    {
        GameStart.Create(level);
        var start = Levels.Place("spawnPoint");
        var nearest = GameCtrl.instance.playerAIs.Min(enemy => Vector3.Distance(enemy.Node.Position, start));
        Assert.True(nearest > SafeStart, $"{level}: an enemy stands {nearest} m from the start");
        // Ties the table to the game's own squads: the group lengths add up to six for both
        // levels, so a squad added to the game but not to Encounters fails here.
        Assert.Equal(Levels.SquadSizes(level).Length, encounters.Sum(group => group.Length));
    }

    [Theory]
    [MemberData(nameof(Encounters))]
    public void FromEverySquadTheSquadsMetLaterAreOutOfNoticeRange(string level, int[][] encounters)
    {
        Levels.Load(level);
        var cells = Levels.Cells(level).ToLookup(c => c.Squad, c => c.Cell);
        for (var group = 0; group < encounters.Length; group++)
        {
            foreach (var squad in encounters[group])
            {
                // Squads of the same group are not compared, as they may stand close. In level0,
                // squads 3 and 2 are each measured against 4 and 5 but not against each other.
                foreach (var later in encounters.Skip(group + 1).SelectMany(g => g))
                {
                    // The gap is between the closest pair of cells, not between corners, and must
                    // exceed 29 + 4 = 33 m.
                    var gap = cells[squad].Min(a => cells[later].Min(b => Vector3.Distance(a, b)));
                    Assert.True(gap > NoticeRange + NoticeMargin, $"{level}: squad {later} stands {gap} m from squad {squad}, met before it");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Encounters))]
    public void TheFirstSquadMetIsSwordsmenAndTheNextSquadsLieFurtherUpTheScreen(string level, int[][] encounters)
    {
        GameStart.Create(level);
        var start = Levels.Place("spawnPoint");
        var first = encounters[0].Single();
        var squadOf = SquadIndexByEnemy(level);
        var firstSquad = GameCtrl.instance.playerAIs.Where(enemy => squadOf(enemy) == first).ToList();
        Assert.All(firstSquad, enemy => Assert.NotEqual(WeaponType.fireBall, enemy.weaponType));

        var cells = Levels.Cells(level).ToLookup(c => c.Squad, c => c.Cell);
        var nearestToStart = cells.MinBy(squad => squad.Min(cell => Vector3.Distance(cell, start)))!.Key;
        Assert.Equal(first, nearestToStart);
        // A group's depth is the Z of its nearest cell. Sorting must leave the list as it was, so
        // equal depths pass but a later group with a smaller Z fails.
        var depths = encounters.Select(group => group.Min(squad => cells[squad].Min(cell => cell.Z))).ToList();
        Assert.Equal(depths.Order(), depths);
    }

    [Theory]
    [MemberData(nameof(Encounters))]
    public void ThePortalOpensAheadOfTheLastSquadsWithinSightOfThem(string level, int[][] encounters)
    {
        Levels.Load(level);
        var portal = Levels.Place("portalPoint0");
        var cells = Levels.Cells(level).ToLookup(c => c.Squad, c => c.Cell);
        var last = encounters[^1].SelectMany(squad => cells[squad]).ToList();
        Assert.True(portal.Z > last.Average(cell => cell.Z), $"{level}: the portal lies behind the last squads");
        Assert.InRange(last.Min(cell => Vector3.Distance(cell, portal)), 0f, Player.ReachFraction * NoticeRange);
    }

    /// <summary>Enemies are spawned squad by squad in corner order.</summary>
    static Func<Player, int> SquadIndexByEnemy(string level)
    {
        var sizes = Levels.SquadSizes(level);
        var enemies = GameCtrl.instance.playerAIs;
        return enemy =>
        {
            var index = enemies.IndexOf(enemy);
            for (var squad = 0; squad < sizes.Length; squad++)
            {
                // A squad of size n fills n * n places in the list. With sizes 2 and 3, index 5
                // becomes 1 after the first squad and -8 after the second, giving squad 1. This
                // holds only while the enemy is listed and the list keeps its spawn order.
                index -= sizes[squad] * sizes[squad];
                if (index < 0) return squad;
            }
            return -1;
        };
    }
}
