using System.Globalization;
using System.Numerics;
using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// The state of play after a frame, as a replay checks it: the level, the counts (enemies, kills, experience,
/// pooled objects in use, live effects), and every fighter's state and exact position — the hero first, then
/// <c>GameCtrl.instance.playerAIs</c> in order. Two runs that agree on all of it have not drifted apart.
/// </summary>
/// <remarks><see cref="Capture"/> fills the same instance again, so a recorder allocates nothing once its lists have grown.</remarks>
public sealed class StateDigest
{
    readonly List<FighterDigest> fighters = [];

    public string Level { get; private set; } = "none";
    public int Enemies { get; private set; }
    public int Kills { get; private set; }
    public float Exp { get; private set; }
    public int PooledActive { get; private set; }
    public int LiveEffects { get; private set; }

    /// <summary>The hero, then the enemies in <c>playerAIs</c> order.</summary>
    public IReadOnlyList<FighterDigest> Fighters => fighters;

    /// <summary>The state of the current engine's game now.</summary>
    public static StateDigest Take()
    {
        var digest = new StateDigest();
        digest.Capture();
        return digest;
    }

    /// <summary>Overwrites this digest with the current engine's game; without a game (another scene) everything reads empty.</summary>
    public void Capture()
    {
        fighters.Clear();
        var game = GameCtrl.instance;
        if (!EngineObject.IsLive(game))
        {
            Level = "none";
            Enemies = Kills = PooledActive = LiveEffects = 0;
            Exp = 0f;
            return;
        }
        Level = game.levelScene?.Name ?? "none";
        Enemies = game.playerAIs.Count;
        Kills = game.tally.kills;
        Exp = game.myExp;
        PooledActive = CountActive(ObjectPooler.instance);
        LiveEffects = EffectManager.Instance is { } effects ? effects.Effects.Count : 0;
        fighters.Add(Of(game.playerSelf));
        for (var i = 0; i < game.playerAIs.Count; i++) fighters.Add(Of(game.playerAIs[i]));
    }

    /// <summary>Null when the two agree, else one line naming the first difference: what, and both values.</summary>
    public static string? Compare(StateDigest recorded, StateDigest now)
    {
        if (recorded.Level != now.Level) return Differs("the level", recorded.Level, now.Level);
        if (recorded.Enemies != now.Enemies) return Differs("the enemy count", recorded.Enemies, now.Enemies);
        if (recorded.Kills != now.Kills) return Differs("the kills", recorded.Kills, now.Kills);
        if (!Same(recorded.Exp, now.Exp)) return Differs("the experience", Exact(recorded.Exp), Exact(now.Exp));
        if (recorded.PooledActive != now.PooledActive) return Differs("the pooled objects in use", recorded.PooledActive, now.PooledActive);
        if (recorded.LiveEffects != now.LiveEffects) return Differs("the live effects", recorded.LiveEffects, now.LiveEffects);
        if (recorded.fighters.Count != now.fighters.Count) return Differs("the fighter count", recorded.fighters.Count, now.fighters.Count);
        for (var i = 0; i < recorded.fighters.Count; i++)
        {
            var (was, @is) = (recorded.fighters[i], now.fighters[i]);
            var who = i == 0 ? "the hero" : $"enemy {i - 1}";
            if (was.State != @is.State) return Differs($"{who}'s state", was.State, @is.State);
            if (!Same(was.Position.X, @is.Position.X)) return Differs($"{who}'s position x", Exact(was.Position.X), Exact(@is.Position.X));
            if (!Same(was.Position.Y, @is.Position.Y)) return Differs($"{who}'s position y", Exact(was.Position.Y), Exact(@is.Position.Y));
            if (!Same(was.Position.Z, @is.Position.Z)) return Differs($"{who}'s position z", Exact(was.Position.Z), Exact(@is.Position.Z));
        }
        return null;
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(Level);
        writer.Write7BitEncodedInt(Enemies);
        writer.Write7BitEncodedInt(Kills);
        writer.Write(Exp);
        writer.Write7BitEncodedInt(PooledActive);
        writer.Write7BitEncodedInt(LiveEffects);
        writer.Write7BitEncodedInt(fighters.Count);
        for (var i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            writer.Write7BitEncodedInt((int)fighter.State);
            writer.Write(fighter.Position.X);
            writer.Write(fighter.Position.Y);
            writer.Write(fighter.Position.Z);
        }
    }

    internal void Read(ReplayReader reader)
    {
        fighters.Clear();
        Level = reader.ReadText();
        Enemies = reader.ReadCount("enemies");
        Kills = reader.ReadCount("kills");
        Exp = reader.ReadSingle();
        PooledActive = reader.ReadCount("pooled objects");
        LiveEffects = reader.ReadCount("effects");
        var count = reader.ReadCount("fighters");
        for (var i = 0; i < count; i++)
        {
            var at = reader.Position;
            var state = reader.ReadVarint();
            if (!Enum.IsDefined((PlayerState)state)) throw reader.Corrupt($"a fighter state numbered {(uint)state}", at);
            fighters.Add(new FighterDigest((PlayerState)state, new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())));
        }
    }

    static FighterDigest Of(Player? fighter) =>
        EngineObject.IsLive(fighter) ? new FighterDigest(fighter!.state, fighter.Node.Position) : default;

    static int CountActive(ObjectPooler? pool)
    {
        if (!EngineObject.IsLive(pool)) return 0;
        var count = 0;
        var pooled = pool!.pooledObjects;
        for (var i = 0; i < pooled.Count; i++)
            if (pooled[i].ActiveSelf) count++;
        return count;
    }

    // Bit for bit: a replay that drifts by one ulp has drifted.
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    static string Exact(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static string Differs<T>(string what, T recorded, T now) => string.Create(CultureInfo.InvariantCulture, $"{what} was {recorded} when recorded, is {now} now");
}
