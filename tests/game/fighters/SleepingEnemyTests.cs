/*
 * Plays the same level twice, once letting a squad's bodies fall asleep and once waking them
 * before every frame of the rest, and compares the two runs as text. Play picks the squad by
 * position, rests it, applies the named touch and records every enemy after each frame. The
 * comparison holds only if GameStart.Create yields the same world both times and keepAwake is the
 * single difference. Coordinates are written in full precision, so even a last-digit drift fails.
 */
namespace GaleBlade.Game.Tests.fighters;

/// <summary>
/// The first squad of level0, left alone until its bodies sleep, then touched: it must wake and play on exactly
/// as a twin squad kept awake all along does.
/// </summary>
public class SleepingEnemyTests
{
    static readonly Vector3 SquadCorner = new(-3f, 0f, 40f);
    /// <summary>
    /// Six enemies 1.2 apart span 6 units. With the lower limit of -0.5 in InSquad, this leaves
    /// half a unit of margin on both sides.
    /// </summary>
    const float SquadSpan = 6.5f;
    /// <summary>
    /// Comes to 120 frames, which must be long enough for all 36 bodies to fall asleep.
    /// </summary>
    const float RestSeconds = 2f;
    const int FramesAfter = 90;

    public static TheoryData<string> Touches() => ["hero comes near", "flying enemy", "oil drum", "log", "tornado", "fire ball"];

    [Theory]
    [MemberData(nameof(Touches))]
    public void ASleepingSquadWakesAtEachTouchAndPlaysOnAsAnAwakeOne(string touch)
    {
        var slept = Play(touch, keepAwake: false);
        var awake = Play(touch, keepAwake: true);

        // Without this the test could pass for nothing: two squads that both stayed awake would
        // agree trivially.
        Assert.True(slept.SleptBefore, "the squad was asleep when it was touched");
        Assert.True(slept.Woke, $"no enemy of the squad left idle after the {touch}");
        Assert.Equal(awake.Frames.Count, slept.Frames.Count);
        for (var frame = 0; frame < awake.Frames.Count; frame++) Assert.Equal(awake.Frames[frame], slept.Frames[frame]);
    }

    sealed record Outcome(bool SleptBefore, bool Woke, List<string> Frames);

    static Outcome Play(string touch, bool keepAwake)
    {
        var engine = GameStart.Create();
        // The list is fixed here, while the squad still stands in its block. Filtering again later
        // would lose enemies that have walked or been knocked out of it.
        var squad = GameCtrl.instance.playerAIs.Where(InSquad).ToList();
        Assert.Equal(36, squad.Count);
        for (var frame = 0; frame < RestSeconds * 60f; frame++)
        {
            // Giving a body its own constraints again wakes it and changes nothing else.
            if (keepAwake) foreach (var enemy in squad) enemy.body.Constraints = enemy.body.Constraints;
            engine.Frames(1);
        }
        // Has to be read before the touch, which may wake the squad at once.
        var sleptBefore = squad.All(enemy => enemy.body.IsSleeping && enemy.state == PlayerState.idle);

        Touch(touch, squad);
        var frames = new List<string>();
        for (var frame = 0; frame < FramesAfter; frame++)
        {
            engine.Frames(1);
            frames.Add(string.Join(" ", squad.Select(Describe)));
        }
        return new Outcome(sleptBefore, squad.Any(enemy => enemy.state != PlayerState.idle), frames);
    }

    static void Touch(string touch, List<Player> squad)
    {
        var front = squad.MinBy(enemy => Vector3.Distance(enemy.Node.Position, SquadCorner))!;
        switch (touch)
        {
            case "hero comes near":
                // Near enough for the whole squad: the farthest enemies are 3 to the side and 26
                // ahead, about 26.2 away, inside the alert range of 29.
                GameCtrl.instance.playerSelf.Node.Position = SquadCorner + new Vector3(3f, 0f, -20f);
                break;
            case "flying enemy":
                // The corner enemy flies into the one behind it.
                front.HitFlyPush(front.Node.Position - Vector3.UnitZ, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);
                break;
            case "oil drum":
                var drum = GameCtrl.instance.levelScene!.RootObjects.Select(o => o.GetComponent<OilDrum>()).OfType<OilDrum>()
                    .MinBy(d => Vector3.Distance(d.Node.Position, SquadCorner))!;
                // The height is removed after normalising, so the drum moves level, at 12 or
                // slightly less.
                drum.body.Velocity = 12f * Vector3.Normalize(front.Node.Position - drum.Node.Position) with { Y = 0f };
                break;
            case "log":
                var log = new ScenePropKit(FighterMaterials.Body).Log(SquadCorner.X - 1f, SquadCorner.Z - 2f, 0f);
                log.GetComponent<RigidBody>()!.Velocity = 10f * Vector3.UnitZ;
                break;
            case "tornado":
                // The component is attached to the pool's prototype first, because Init is called
                // on the spawned copy's Tornado.
                Tornado.Attach(ObjectPooler.instance.tornadoGO!);
                ObjectPooler.instance.Spawn(PoolType.tornado, SquadCorner - 3f * Vector3.UnitZ, Quaternion.Identity)
                    .GetComponent<Tornado>()!.Init(GameCtrl.instance.playerSelf);
                break;
            case "fire ball":
                var ball = ObjectPooler.instance.Spawn(PoolType.fireBall, SquadCorner + new Vector3(0f, 1f, -3f), Quaternion.Identity).GetComponent<FireBall>()!;
                ball.Init(front);
                // Sent back by the hero: it now flies against the enemies.
                ball.ChangeRotation(ball.Node.Position, Quaternion.Identity);
                break;
        }
    }

    static bool InSquad(Player enemy)
    {
        var at = enemy.Node.Position - SquadCorner;
        return at.X is > -0.5f and < SquadSpan && at.Z is > -0.5f and < SquadSpan;
    }

    /// <summary>
    /// An enemy that has been destroyed keeps its place in the line as "gone", so the entries of
    /// both runs still match up one to one.
    /// </summary>
    static string Describe(Player enemy) =>
        EngineObject.IsLive(enemy) ? $"{enemy.state}@{enemy.Node.Position.X:R},{enemy.Node.Position.Z:R}" : "gone";
}
