using EffectControl;

namespace GaleBlade.Game.Tests.fighters;

/// <summary>A caster's wind-up shows at its staff tip from the start of its attack until its fire ball leaves, and no longer.</summary>
public class CastGatherTests
{
    static readonly Vector3 CasterAt = new(0f, 0f, 20f);

    /// <summary>The gather of <paramref name="caster"/> still gathering, or null.</summary>
    static CastGatherEffectControl? Gathering(Player caster) =>
        EffectManager.Instance.Effects.OfType<CastGatherEffectControl>().SingleOrDefault(effect => effect.Target == caster.Node && !effect.finished);

    static bool AnyGatherOn(Player caster) => EffectManager.Instance.Effects.Any(effect => effect.Name == EffectNames.CastGather && effect.Target == caster.Node);

    /// <summary>How far the lights have grown: 1 is their full size.</summary>
    static float Grown(CastGatherEffectControl gather)
    {
        var light = gather.lights[0];
        return light.System.StartSize.Max / light.FullSize.Max;
    }

    static bool FireBallOut() => ObjectPooler.instance.pooledObjects.Any(ball => ball.ActiveSelf);

    /// <summary>The hero and one caster within its reach: the caster starts casting at its first frame.</summary>
    static (GameEngine Engine, Player Caster) Duel()
    {
        var engine = CombatArena.Create();
        CombatArena.Hero(Vector3.Zero);
        var caster = CombatArena.Enemy(CasterAt, longRange: true);
        engine.Frames(2);
        Assert.Equal(PlayerState.attack, caster.state);
        return (engine, caster);
    }

    [Fact]
    public void TheStaffTipGathersFromTheCastsStartAndIsFullAsTheFireBallLeaves()
    {
        var (engine, caster) = Duel();
        var tip = caster.anchor.WeaponEnd!;
        var gather = Gathering(caster);
        Assert.NotNull(gather);

        var grown = new List<float>();
        for (var frame = 0; frame < 90 && !FireBallOut(); frame++)
        {
            Assert.Same(gather, Gathering(caster));
            Assert.True(Vector3.Distance(tip.Position, gather!.Node.Position) < 1e-3f, $"off the tip at frame {frame}");
            grown.Add(Grown(gather));
            engine.Frames(1);
        }

        Assert.True(FireBallOut());
        Assert.Null(Gathering(caster));
        // Grows the whole wind-up long, and is full only towards its end.
        Assert.Equal(grown.Order(), grown);
        Assert.True(grown[grown.Count / 2] < 0.8f);
        Assert.True(grown[^1] > 0.9f);
        // The gather's last sparks are out, and the caster has not begun its next cast.
        engine.Seconds(0.4f);
        Assert.False(AnyGatherOn(caster));
    }

    [Theory]
    [InlineData(PlayerState.hit)]
    [InlineData(PlayerState.hitFly)]
    [InlineData(PlayerState.die)]
    public void ACasterKnockedOutOfItsCastStopsGathering(PlayerState knockedInto)
    {
        var (engine, caster) = Duel();
        engine.Seconds(0.2f);
        Assert.NotNull(Gathering(caster));

        switch (knockedInto)
        {
            case PlayerState.hit:
                caster.HitPush(Vector3.Zero, Vector3.UnitZ);
                break;
            case PlayerState.hitFly:
                caster.HitFlyPush(Vector3.Zero, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);
                break;
            default:
                caster.SetState(PlayerState.die);
                break;
        }

        Assert.Null(Gathering(caster));
        engine.Seconds(0.4f);
        Assert.False(AnyGatherOn(caster));
    }
}
