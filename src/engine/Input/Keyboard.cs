/*
 * Passes each key query to the keyboard state of the current engine's interface, looked up anew on
 * every call.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's keyboard for this frame.</summary>
public static class Keyboard
{
    static KeyboardState State => GameEngine.Current.Interface.Keyboard;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
