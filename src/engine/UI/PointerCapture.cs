namespace GaleBlade.Engine;

/// <summary>Who took a pointer when it went down: a button, the interface without a button, or a joystick.</summary>
readonly record struct PointerCapture(int PointerId, Button? Button, VirtualJoystick? Joystick);
