using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Where play stands, as the line <c>game level=… enemies=… hero=… exp=… kills=… deaths=… cleared=… skill=… alerted=… first_death_s=… recovered=…</c>
/// that benchmarks and soak runs read.
/// </summary>
/// <param name="Alerted">Living enemies, neither flying nor dead, that have noticed the hero.</param>
/// <param name="FirstDeath">Scaled seconds from the game's start to the hero's first death; null before it.</param>
/// <param name="Recovered">Bodies the physics put back after a step left them at NaN (<see cref="PhysicsWorld.RecoveredBodies"/>); 0 in a sound run.</param>
public sealed record GameReport(string Level, int Enemies, PlayerState Hero, float Exp, int Kills, int Deaths, int Cleared, bool Tornado, int Alerted, float? FirstDeath, int Recovered)
{
    /// <summary>The level reads "none" before one has loaded, the hero "none" before it exists or once it is gone.</summary>
    public static GameReport Read()
    {
        var game = GameCtrl.instance;
        var hero = EngineObject.IsLive(game.playerSelf) ? game.playerSelf.state : PlayerState.none;
        var tally = game.tally;
        return new GameReport(game.levelScene?.Name ?? "none", game.playerAIs.Count, hero, game.myExp, tally.kills, tally.deaths, tally.cleared,
            game.hasTornado, CountAlerted(game.playerAIs), tally.firstDeath, GameEngine.Current.Physics.RecoveredBodies);
    }

    public override string ToString() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"game level={Level} enemies={Enemies} hero={Hero} exp={Exp:0.##} kills={Kills} deaths={Deaths} cleared={Cleared} skill={(Tornado ? "tornado" : "none")} alerted={Alerted} first_death_s={(FirstDeath is { } seconds ? seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "none")} recovered={Recovered}");

    // A flight always ends in death: flying and lying enemies are as good as gone.
    static int CountAlerted(List<Player> enemies)
    {
        var count = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (EngineObject.IsLive(enemy) && enemy.aiAlertRange >= IdleState.AlertedRange
                && enemy.state is not (PlayerState.hitFly or PlayerState.hitFlyGround or PlayerState.die))
            {
                count++;
            }
        }
        return count;
    }
}
