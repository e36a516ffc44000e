using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Hands every change of a held key to the engine's keyboard, so the game's own key tests see them;
/// a key tapped and let go between two frames still reaches it as a press and a release.
/// </summary>
public sealed class KeyForwarder
{
    static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    readonly DeviceSnapshot forwarded = new();

    public void Forward(DeviceSnapshot now, KeyboardState keyboard)
    {
        foreach (var key in Keys)
        {
            var held = now.IsHeld(key);
            if (held == forwarded.IsHeld(key))
            {
                if (!held && now.WasPressed(key))
                {
                    keyboard.QueueKeyDown(key);
                    keyboard.QueueKeyUp(key);
                }
                continue;
            }
            if (held) keyboard.QueueKeyDown(key);
            else keyboard.QueueKeyUp(key);
            forwarded.SetHeld(key, held);
        }
    }
}
