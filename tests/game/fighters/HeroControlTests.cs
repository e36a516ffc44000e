/*
 * Drives the hero through touch, drag and release and checks walking, running, charging, the combo
 * and invincibility. The constructor starts the game and removes the enemies, so the hero's state
 * changes come from the input alone. A press puts the hero into walk, a held drag builds the
 * charge, and the release strikes, charged or normal. Strike, AttackSeconds and the two effect
 * queries are the shared steps, and they rely on the hero's stateTicks and on the manager's effect
 * list.
 */
using EffectControl;

namespace GaleBlade.Game.Tests.fighters;

/// <summary>The hero on the real terrace, alone, driven by pointer events on the main scene's joystick.</summary>
public class HeroControlTests
{
    static readonly Vector2 Centre = new(640f, 360f);
    /// <summary>Far beyond the joystick's radius: a full deflection.</summary>
    const float FullDrag = 400f;

    readonly GameEngine engine;
    readonly Player hero;

    /// <summary>
    /// Runs anew before each test case. The list is cleared after the loop, so it is not changed
    /// while being walked, and the game keeps no destroyed enemies in it.
    /// </summary>
    public HeroControlTests()
    {
        engine = GameStart.Create();
        var game = GameCtrl.instance;
        // No enemy comes to interrupt the hero or stop its dash.
        foreach (var enemy in game.playerAIs) SceneObject.Destroy(enemy.SceneObject);
        game.playerAIs.Clear();
        engine.Frames(1);
        hero = game.playerSelf;
    }

    /// <summary>
    /// The rows close in on the limit from both sides: 0.89 still walks and 0.9 already runs.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.89f, false)]
    [InlineData(0.9f, true)]
    [InlineData(1f, true)]
    public void FromNineTenthsOfTheJoystickTheHeroRunsAlongItElseItWalksAlongItsFacing(float length, bool runs)
    {
        engine.Press(Centre);
        // Straight back, which the hero, facing forward, turns to only gradually.
        engine.DragTo(Centre + new Vector2(0f, FullDrag));
        // Replaces the drag's full deflection with the exact length under test. Screen y points
        // down and joystick y points up, so the downward drag matches a negative y here.
        InputCtrl.instance.JoyStickMove(new Vector2(0f, -length));
        engine.Frames(1);
        var from = hero.Node.Position;
        // Taken before the measured frame, because a walking hero moves along its facing while
        // still turning.
        var facing = hero.Node.Forward;

        engine.Frames(1);

        var moved = hero.Node.Position - from;
        // Running scales with the stick, so 0.9 gives 9 units a second along it; walking is 4.5
        // along the facing, whether the stick is at 0.5 or 0.89.
        var expected = runs ? new Vector3(0f, 0f, -length) * 10f * EngineDriver.Step : facing * 4.5f * EngineDriver.Step;
        Assert.True(Vector3.Distance(expected, moved) < 0.005f, $"moved {moved}, expected {expected}");
        Assert.Equal(runs ? 1f : 0f, hero.animator.GetFloat("walkSpeed"));
    }

    [Fact]
    public void HoldingTheDragChargesInTwoStagesAndTheReleaseStrikesTheChargedBlow()
    {
        engine.Press(Centre);
        engine.DragTo(Centre + new Vector2(0f, -40f));
        var stage = 0;
        while (hero.stateTicks < 1.45f)
        {
            engine.Frames(1);
            var ticks = hero.stateTicks;
            // Spawned also finds finished effects still in the list, so it can show that nothing
            // has begun, while Running shows that an effect is still active.
            if (ticks <= 0.3f) Assert.False(Spawned(EffectNames.ChargeGather) || Spawned(EffectNames.ChargeGlow), $"charging at {ticks}");
            else Assert.True(Running(EffectNames.ChargeGlow), $"no glow at {ticks}");
            if (ticks > 0.3f && ticks <= 1.3f) Assert.True(Running(EffectNames.ChargeGather), $"no gather at {ticks}");
            Assert.Equal(ticks > 1.3f, hero.chargeOver);
            Assert.Equal(ticks > 1.3f, Spawned(EffectNames.ChargeLevel));
            if (ticks > 1.3f) Assert.False(Running(EffectNames.ChargeGather));
            stage = ticks > 1.3f ? 2 : ticks > 0.3f ? 1 : 0;
        }
        // Shows that the loop really passed 1.3 s, so the checks of the second stage were made.
        Assert.Equal(2, stage);

        engine.Release(Centre);
        Assert.Equal(PlayerState.attack, hero.state);
        // No frame has run since the release, so the release itself must end the glow and reset
        // chargeOver.
        Assert.False(Running(EffectNames.ChargeGlow));
        Assert.False(hero.chargeOver);
        // The charged blow leaves the combo step at 0, where a normal blow moves it on to 1.
        Assert.Equal(0, hero.AttackType);
        engine.Frames(1);
        Assert.True(hero.animator.CurrentState.IsName("forceAttack"));
        AssertAttackLasts(1.4833f);
    }

    [Fact]
    public void ATouchThatNeverMovesChargesNothing()
    {
        engine.Press(Centre);
        engine.Seconds(2f);
        Assert.Equal(PlayerState.walk, hero.state);
        Assert.False(Spawned(EffectNames.ChargeGather) || Spawned(EffectNames.ChargeGlow) || hero.chargeOver);

        engine.Release(Centre);
        // The step has moved on to 1, which marks a normal blow despite the 2 s hold.
        Assert.Equal(1, hero.AttackType);
    }

    [Fact]
    public void AReleaseBeforeTheChargeIsCompleteStrikesANormalBlow()
    {
        engine.Press(Centre);
        engine.DragTo(Centre + new Vector2(0f, -40f));
        // Past the 0.3 s at which charging begins, but short of the 1.3 s that completes it.
        engine.Seconds(1.2f);
        Assert.True(Running(EffectNames.ChargeGather) && Running(EffectNames.ChargeGlow));

        engine.Release(Centre);

        Assert.False(Running(EffectNames.ChargeGather) || Running(EffectNames.ChargeGlow));
        Assert.Equal(1, hero.AttackType);
        engine.Frames(1);
        Assert.True(hero.animator.CurrentState.IsName("attack0"));
    }

    [Fact]
    public void TheComboPlaysItsThreeStepsAtTheHerosPaceAndStartsOver()
    {
        // Clip lengths divided by the hero's pace of 1.5, so the second step lasts about 1.56 s.
        // The fourth entry repeats the first, to show the combo starting over.
        float[] durations = [1.042f / 1.5f, 2.342f / 1.5f, 2.242f / 1.5f, 1.042f / 1.5f];
        for (var i = 0; i < durations.Length; i++)
        {
            Strike();
            // The animator holds the step being played and the field already holds the next: on
            // the third strike they are 2 and 0.
            Assert.Equal(i % 3, hero.animator.GetInteger("AttackType"));
            Assert.Equal((i + 1) % 3, hero.AttackType);
            AssertAttackLasts(durations[i]);
        }
    }

    [Fact]
    public void TheHeroIsInvincibleFromTheStrikeToItsEndOrItsCancel()
    {
        Strike();
        for (var i = 0; i < 20; i++)
        {
            Assert.True(hero.invicible);
            engine.Frames(1);
        }

        // A new touch cancels the attack at once, and the invincibility must go with it before any
        // frame runs.
        engine.Press(Centre);
        Assert.Equal(PlayerState.walk, hero.state);
        Assert.False(hero.invicible);

        engine.DragTo(Centre + new Vector2(FullDrag, 0f));
        engine.Release(Centre);
        Assert.True(hero.invicible);
        AttackSeconds();
        Assert.Equal(PlayerState.idle, hero.state);
        Assert.False(hero.invicible);
    }

    /// <summary>A touch, a short drag and a release: the hero walks a frame and strikes.</summary>
    void Strike()
    {
        engine.Press(Centre);
        engine.DragTo(Centre + new Vector2(0f, -FullDrag));
        engine.Release(Centre);
        Assert.Equal(PlayerState.attack, hero.state);
    }

    /// <summary>Runs the current attack out; its length in seconds, counted from its entry.</summary>
    float AttackSeconds()
    {
        // Frames already spent in the attack are counted in, so callers may step a few first.
        // Rounding keeps a small float error from losing one, and the limit of 600 stops an
        // endless attack from hanging the test.
        var frames = (int)MathF.Round(hero.stateTicks / EngineDriver.Step);
        while (hero.state == PlayerState.attack && frames < 600)
        {
            engine.Frames(1);
            frames++;
        }
        return frames * EngineDriver.Step;
    }

    /// <summary>The attack ends in the first frame in which it has lasted its time.</summary>
    void AssertAttackLasts(float seconds) => Assert.InRange(AttackSeconds(), seconds - 0.001f, seconds + EngineDriver.Step + 0.001f);

    bool Spawned(string name) => EffectManager.Instance.Effects.Any(effect => effect.Name == name && effect.Target == hero.Node);

    bool Running(string name) => EffectManager.Instance.Effects.Any(effect => effect.Name == name && effect.Target == hero.Node && !effect.finished);
}
