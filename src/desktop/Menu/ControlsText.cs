namespace GaleBlade.Desktop;

/// <summary>The controls page: every key, mouse, touch and gamepad control, as the README lists them.</summary>
public static class ControlsText
{
    public static readonly (string Control, string Does)[] Lines =
    [
        ("Mouse, touch", "drag to run; short: walk"),
        ("Hold 1.3 s", "charge; let go to strike"),
        ("On a button", "presses the button only"),
        ("WASD, arrows", "run; Shift held: walk"),
        ("Space", "a touch in place"),
        ("Pad stick, A", "run; A: touch in place"),
        ("Esc, P", "pause; Start on a pad"),
        ("In the menu", "arrows/stick, Enter/A"),
        ("Back out", "Esc, B or Start"),
        ("M", "mute and unmute"),
        ("F9, F11, F12", "replay, full screen, shot"),
        ("Close window", "quit"),
    ];
}
