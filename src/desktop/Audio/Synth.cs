namespace GaleBlade.Desktop;

/// <summary>The few building blocks the cues are made of: noise, sweeps, a band-pass filter and envelopes, on mono samples in −1..1.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Fades at both ends, so a sound neither starts nor stops with a click.</summary>
    const float EdgeFadeSeconds = 0.004f;

    public static float[] Samples(float seconds) => new float[(int)(seconds * SampleRate)];

    public static float Time(int sample) => sample / (float)SampleRate;

    public static float Noise(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>Rises in <paramref name="attack"/> seconds, then dies away with the time constant <paramref name="decay"/>.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>0 at both ends and 1 at <paramref name="peakAt"/> (a share of the length), smooth in between.</summary>
    public static float Hump(float share, float peakAt)
    {
        var x = share < peakAt ? share / peakAt : (1f - share) / (1f - peakAt);
        return x * x * (3f - 2f * x);
    }

    /// <summary>A frequency gliding from <paramref name="from"/> to <paramref name="to"/> along the length, evenly in pitch.</summary>
    public static float Glide(float share, float from, float to) => from * MathF.Pow(to / from, share);

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and fades the ends.</summary>
    public static float[] Finish(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        var gain = loudest > 0f ? peak / loudest : 0f;
        var fade = Math.Min((int)(EdgeFadeSeconds * SampleRate), samples.Length / 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            samples[i] *= gain * (edge < fade ? edge / (float)fade : 1f);
        }
        return samples;
    }
}
