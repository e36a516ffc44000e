namespace GaleBlade.Desktop;

/// <summary>
/// The replay file's layout. A header (<see cref="ReplayHeader"/>), then one record a frame: a flags byte saying
/// what follows — the delta when it changed, the screen size when it changed, the frame's pointer and key
/// events, a restart — and after every <see cref="DigestInterval"/>th frame a <see cref="DigestTag"/> record
/// with the <see cref="StateDigest"/> of the state that frame left. Counts and ids are 7-bit varints,
/// positions and times float32 (little-endian), so an unchanged frame with no input is one byte.
/// </summary>
static class ReplayFormat
{
    public static ReadOnlySpan<byte> Magic => "GBRP"u8;

    public const int Version = 1;

    public const int DigestInterval = 300;

    public const byte DeltaChanged = 0x01;
    public const byte ScreenSizeChanged = 0x02;
    public const byte HasPointers = 0x04;
    public const byte HasKeys = 0x08;
    public const byte Restart = 0x10;
    public const byte FrameFlags = DeltaChanged | ScreenSizeChanged | HasPointers | HasKeys | Restart;

    public const byte DigestTag = 0x80;

    /// <summary>Longer names than this are no names of ours: the file is corrupt.</summary>
    public const int MaxTextBytes = 256;

    /// <summary>More events than this in one frame, or fighters in one digest, is no run of ours.</summary>
    public const int MaxCount = 100_000;
}
