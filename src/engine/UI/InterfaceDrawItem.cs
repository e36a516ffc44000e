namespace GaleBlade.Engine;

/// <summary>
/// One thing for the host to draw: an <see cref="Image"/> or a <see cref="TextLabel"/> in its screen
/// rectangle, or a shown <see cref="Joystick"/> at its own place. Multiply its colour's alpha by
/// <see cref="Alpha"/> (the canvas groups'), and its font size and corner radius by <see cref="Scale"/>
/// (screen pixels per reference pixel).
/// </summary>
public readonly record struct InterfaceDrawItem(ScreenRect Rect, float Alpha, float Scale, Image? Image, TextLabel? Label, VirtualJoystick? Joystick = null);
