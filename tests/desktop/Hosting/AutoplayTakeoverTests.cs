/*
 * Checks when HostLoop takes control from a built-in player. The tests feed it a DeviceSnapshot
 * frame by frame: a real pointer press must end the autoplay for good, while pausing with Escape
 * must not.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Hosting;

public class AutoplayTakeoverTests
{
    const float Step = 1f / 60f;
    static readonly Vector2 RealPress = new(100f, 120f);

    [Theory]
    [InlineData(AutoplayKind.Expert)]
    [InlineData(AutoplayKind.Novice)]
    public void ARealPressTakesTheJoystickFromTheBuiltInPlayerAtOnceAndForGood(AutoplayKind kind)
    {
        var engine = GameContent.CreateEngine(3);
        var autoplay = BuiltInPlayer.Join(kind);
        var loop = new HostLoop(engine, autoplay);
        var devices = new DeviceSnapshot();
        // The input component of an earlier test's engine lingers in its static field until this one starts.
        for (var i = 0; i < 10 && Scenes.GetSceneByName("level0") is null; i++) loop.Step(devices, Step);
        var joystick = InputCtrl.instance.fingerMove;
        // The built-in player has to be holding the joystick already, so that the real press
        // interrupts a touch in progress.
        for (var i = 0; i < 300 && !joystick.IsShown; i++) loop.Step(devices, Step);
        Assert.True(joystick.IsShown, "the built-in player never pressed");

        devices.PointerHeld = true;
        devices.PointerPosition = RealPress;
        loop.Step(devices, Step);
        loop.Step(devices, Step);

        Assert.False(autoplay.IsPlaying);
        Assert.Null(loop.Autoplay);
        Assert.True(joystick.IsShown);
        // The base must move to the real press, which shows that the old touch was dropped and not
        // merely continued.
        Assert.Equal(RealPress, joystick.BasePosition);

        devices.PointerHeld = false;
        // These idle frames give a built-in player that was still active time to press again.
        for (var i = 0; i < 60; i++) loop.Step(devices, Step);
        Assert.False(joystick.IsShown);
    }

    [Fact]
    public void PausingAndResumingIsNoTakeover()
    {
        var engine = GameContent.CreateEngine(3);
        var loop = new HostLoop(engine, AutoPlayer.Join());
        var devices = new DeviceSnapshot();
        // Escape goes down twice, for 30 frames each time: the first press pauses, the second
        // resumes. Holding it must count once.
        foreach (var escapeHeld in new[] { false, true, false, true, false })
        {
            devices.SetHeld(Key.Escape, escapeHeld);
            for (var i = 0; i < 30; i++) loop.Step(devices, Step);
        }

        Assert.False(loop.Paused);
        Assert.True(loop.Autoplay?.IsPlaying);
    }
}
