/*
 * Steps the game's engine through the host loop with one reused device snapshot, switching only
 * its gamepad flag, and reads the hint's text and panel width after each switch.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Hosting;

public class HintDevicesTests
{
    const float Step = 1f / 60f;

    [Fact]
    public void TheHintNamesTheGamepadExactlyWhileOneIsConnected()
    {
        var loop = new HostLoop(GameContent.CreateEngine(5));
        var devices = new DeviceSnapshot();
        // The width measured after these frames is the baseline that the last assertion has to
        // meet exactly.
        for (var i = 0; i < 10; i++) loop.Step(devices, Step);
        var hint = ControlsHint.instance;
        var keysWidth = hint.panel.SizeDelta.X;
        Assert.Contains("WASD", hint.label.Text);
        Assert.DoesNotContain("stick", hint.label.Text);

        devices.GamepadConnected = true;
        loop.Step(devices, Step);
        Assert.Contains("WASD", hint.label.Text);
        Assert.Contains("left stick", hint.label.Text);
        // The word boundaries keep the A inside WASD from satisfying this check.
        Assert.Matches(@"\bA\b", hint.label.Text);
        Assert.True(hint.panel.SizeDelta.X > keysWidth, "the longer line needs a wider panel");

        devices.GamepadConnected = false;
        loop.Step(devices, Step);
        Assert.DoesNotContain("stick", hint.label.Text);
        Assert.Equal(keysWidth, hint.panel.SizeDelta.X);
    }
}
