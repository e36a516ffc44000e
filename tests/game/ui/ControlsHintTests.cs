/*
 * Checks the controls hint of the first level: it lets a press through to the joystick, fades once
 * the hero is dragged into moving, and stays away after a restart only if that happened. The tests
 * drive the touch input through the engine and read the hint's group and scene object.
 */
namespace GaleBlade.Game.Tests.ui;

public sealed class ControlsHintTests
{
    [Fact]
    public void TheHintShowsOnTheFirstLevelAndFadesOnRealTimeOnceTheFirstDragGoesThroughIt()
    {
        var (engine, _) = Hud.Start();
        var hint = ControlsHint.instance;
        Assert.Equal(1f, hint.group.EffectiveAlpha);
        Assert.Contains("WASD", hint.label.Text);

        // Pressed right on the hint: the press must reach the joystick beneath it.
        var onHint = hint.panel.ScreenRect.Center;
        engine.Press(onHint);
        engine.DragTo(onHint + new Vector2(0f, -90f));
        Assert.Equal(PlayerState.walk, GameCtrl.instance.playerSelf.state);

        // As deep as a hit-stop slows the game: the fade must not care.
        Time.TimeScale = 0.05f;
        // Seconds counts real time: 0.4 s at scale 0.05 is only 0.02 s of game time, so a fade on
        // scaled time would hardly have begun.
        engine.Seconds(0.4f);
        Assert.InRange(hint.group.Alpha, 0.01f, 0.3f);
        engine.Seconds(0.15f);
        Assert.False(hint.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheHintDoesNotComeBackAfterARestart()
    {
        var (engine, _) = Hud.Start();
        var hint = ControlsHint.instance;
        var onHint = hint.panel.ScreenRect.Center;
        engine.Press(onHint);
        engine.DragTo(onHint + new Vector2(80f, 0f));
        engine.Release(onHint + new Vector2(80f, 0f));
        engine.Seconds(1f);
        // Kept to prove that the restart loaded a new level scene; without that, a hint still
        // hidden would show nothing.
        var firstLevel = GameCtrl.instance.levelScene;

        GameCtrl.instance.Restart();
        engine.Seconds(3f);

        Assert.NotSame(firstLevel, GameCtrl.instance.levelScene);
        Assert.Equal(GameCtrl.Level0, GameCtrl.instance.levelScene?.Name);
        Assert.False(hint.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, hint.group.Alpha);
    }

    [Fact]
    public void WithoutAMoveTheHintStaysThroughARestart()
    {
        var (engine, _) = Hud.Start();
        var hint = ControlsHint.instance;

        GameCtrl.instance.Restart();
        engine.Seconds(3f);

        Assert.Equal(GameCtrl.Level0, GameCtrl.instance.levelScene?.Name);
        // The counterpart of the test above: a restart alone must not count as the first move.
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, hint.group.Alpha);
    }
}
