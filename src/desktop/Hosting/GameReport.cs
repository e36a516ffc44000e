using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Where play stands, as the line <c>game level=… enemies=… hero=… exp=… kills=… deaths=… cleared=… skill=…</c>
/// that benchmarks and soak runs read.
/// </summary>
public sealed record GameReport(string Level, int Enemies, PlayerState Hero, float Exp, int Kills, int Deaths, int Cleared, bool Tornado)
{
    /// <summary>The level reads "none" before one has loaded, the hero "none" before it exists or once it is gone.</summary>
    public static GameReport Read()
    {
        var game = GameCtrl.instance;
        var hero = EngineObject.IsLive(game.playerSelf) ? game.playerSelf.state : PlayerState.none;
        var tally = game.tally;
        return new GameReport(game.levelScene?.Name ?? "none", game.playerAIs.Count, hero, game.myExp, tally.kills, tally.deaths, tally.cleared, game.hasTornado);
    }

    public override string ToString() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"game level={Level} enemies={Enemies} hero={Hero} exp={Exp:0.##} kills={Kills} deaths={Deaths} cleared={Cleared} skill={(Tornado ? "tornado" : "none")}");
}
