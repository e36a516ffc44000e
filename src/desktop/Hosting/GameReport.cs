using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Where play stands, as the line <c>game level=… enemies=… hero=…</c> that benchmarks and soak runs read.</summary>
public sealed record GameReport(string Level, int Enemies, PlayerState Hero)
{
    /// <summary>The level reads "none" before one has loaded, the hero "none" before it exists or once it is gone.</summary>
    public static GameReport Read()
    {
        var game = GameCtrl.instance;
        var hero = EngineObject.IsLive(game.playerSelf) ? game.playerSelf.state : PlayerState.none;
        return new GameReport(game.levelScene?.Name ?? "none", game.playerAIs.Count, hero);
    }

    public override string ToString() => $"game level={Level} enemies={Enemies} hero={Hero}";
}
