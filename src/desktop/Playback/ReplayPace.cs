namespace GaleBlade.Desktop;

/// <summary>
/// When the window's playback plays its next recorded frame: once the real time since, times the
/// speed, has covered the frame's recorded step. Paused, it plays only the frames asked for one by one.
/// </summary>
public sealed class ReplayPace
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    const int NormalSpeed = 2;

    // A window that stood still (dragged, covered) does not rush through what it missed; and a recorded
    // frame longer than this (the first one, which waited for the level) plays once this much has passed.
    const float MostOwedSeconds = 0.25f;

    int speed = NormalSpeed;
    float owed;
    int steps;

    public bool Paused { get; private set; }

    public float Speed => Speeds[speed];

    public void TogglePause()
    {
        Paused = !Paused;
        owed = 0f;
        steps = 0;
    }

    /// <summary>While paused: play one more frame.</summary>
    public void Step()
    {
        if (Paused) steps++;
    }

    /// <summary>One speed up (+1) or down (−1), within ×0.25 to ×8.</summary>
    public void ChangeSpeed(int step) => speed = Math.Clamp(speed + step, 0, Speeds.Length - 1);

    /// <summary>Real time has passed since the last drawn frame.</summary>
    public void Pass(float realSeconds)
    {
        if (!Paused) owed = MathF.Min(owed + realSeconds * Speed, MostOwedSeconds * Speed);
    }

    /// <summary>Whether the frame that took <paramref name="recordedDelta"/> when it was recorded plays now; if so, its time is spent.</summary>
    public bool TakeFrame(float recordedDelta)
    {
        if (Paused)
        {
            if (steps == 0) return false;
            steps--;
            return true;
        }
        if (owed < MathF.Min(recordedDelta, MostOwedSeconds * Speed)) return false;
        owed = MathF.Max(0f, owed - recordedDelta);
        return true;
    }
}
