/*
 * Plays a hero's death through HostLoop and clicks the card's save button with a simulated
 * pointer, to see which command reaches the host.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Hosting;

public class DeathCardReplayTests
{
    const float Step = 1f / 60f;

    [Fact]
    public void AClickOnTheDeathCardsSaveReplayAsksTheProgramOnceToSaveTheReplay()
    {
        var engine = GameContent.CreateEngine(3);
        var loop = new HostLoop(engine);
        var devices = new DeviceSnapshot();
        // The input component of an earlier test's engine lingers in its static field until this one starts.
        for (var i = 0; i < 10 && Scenes.GetSceneByName("level0") is null; i++) loop.Step(devices, Step);
        var card = GamePanel.instance.deathCard;
        GameCtrl.instance.playerSelf.SetState(PlayerState.die);
        // The card fades in, so the click waits until it is fully opaque.
        for (var i = 0; i < 300 && card.group.Alpha < 1f; i++) loop.Step(devices, Step);
        Assert.Equal(1f, card.group.Alpha);

        devices.PointerPosition = card.saveReplay.GetComponent<RectNode>()!.ScreenRect.Center;
        devices.PointerHeld = true;
        var commands = loop.Step(devices, Step);
        devices.PointerHeld = false;
        // Press and release need a frame each. Their commands are combined, so the test accepts
        // the request from either frame, and the next must bring none.
        commands |= loop.Step(devices, Step);

        Assert.Equal(HostCommands.SaveReplay, commands);
        Assert.Equal(HostCommands.None, loop.Step(devices, Step));
    }
}
