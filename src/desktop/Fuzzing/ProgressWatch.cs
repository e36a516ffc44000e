using System.Globalization;
using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Tells a run that has stopped getting anywhere: <see cref="StuckSeconds"/> of play with enemies alive and
/// no kill, no death, no level change, and the hero in no state it has not already been in since the last
/// of those. Fed once a frame from what the game reports; the line it returns says where the hero is and
/// what it does.
/// </summary>
/// <remarks>
/// States already seen do not count, because a hero stuck against a pillar still goes round the same few
/// (a swing, the step of walk that starts the next, the next swing) for ever.
/// </remarks>
public sealed class ProgressWatch
{
    /// <summary>Two minutes: far past the longest a player walks or fights without a kill.</summary>
    public const float StuckSeconds = 120f;

    int kills = -1;
    int deaths;
    Scene? level;
    int statesSeen;
    float still;

    /// <summary>One frame of <paramref name="seconds"/> of play; the stall's line once a stretch without progress is reached, else null.</summary>
    /// <remarks>After its line the count starts afresh: a run that stays stuck is told again a stretch later.</remarks>
    public string? Watch(float seconds)
    {
        var game = GameCtrl.instance;
        var tally = game.tally;
        var hero = EngineObject.IsLive(game.playerSelf) ? game.playerSelf : null;
        var state = hero is null ? 0 : 1 << (int)hero.state;
        if (tally.kills != kills || tally.deaths != deaths || game.levelScene != level || game.changingLevel || game.playerAIs.Count == 0)
        {
            kills = tally.kills;
            deaths = tally.deaths;
            level = game.levelScene;
            statesSeen = state;
            still = 0f;
            return null;
        }
        if ((statesSeen & state) != state)
        {
            statesSeen |= state;
            still = 0f;
            return null;
        }
        still += seconds;
        if (still < StuckSeconds) return null;
        still = 0f;
        return Describe(game, hero);
    }

    static string Describe(GameCtrl game, Player? hero)
    {
        var levelName = game.levelScene?.Name ?? "none";
        var heading = Invariant($"no progress for {StuckSeconds:0} s with {game.playerAIs.Count} enemies alive (kills={game.tally.kills} deaths={game.tally.deaths}) on {levelName}");
        if (hero is null) return heading + ": no hero";
        var at = hero.Node.Position;
        var nearest = Nearest(game.playerAIs, at);
        var target = nearest is null
            ? "none"
            : Invariant($"{nearest.weaponType} {nearest.state} at {Point(nearest.Node.Position)}, {Vector3.Distance(nearest.Node.Position, at):0.0} m off");
        return Invariant($"{heading}: hero at {Point(at)}, state {hero.state}, velocity {Point(hero.body.Velocity)}, nearest enemy {target}");
    }

    static Player? Nearest(List<Player> enemies, Vector3 from)
    {
        Player? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var enemy in enemies)
        {
            if (!EngineObject.IsLive(enemy)) continue;
            var distance = Vector3.Distance(enemy.Node.Position, from);
            if (distance >= best) continue;
            best = distance;
            nearest = enemy;
        }
        return nearest;
    }

    static string Point(Vector3 v) => Invariant($"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
