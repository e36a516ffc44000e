/*
 * Checks the sound synthesis by measuring the samples it returns, so no audio device or reference
 * recording is needed. Each test takes a cue from SoundCues.All by name, has CueSynthesis.Make
 * render a variant of it and judges the result through two measures: Rms for loudness and
 * Crossings for pitch.
 */
namespace GaleBlade.Desktop.Tests.Audio;

public class CueSynthesisTests
{
    public static TheoryData<string> Cues => [.. SoundCues.All.Select(c => c.Name)];

    /// <summary>
    /// Single throws when no cue or more than one has the name, so a renamed or doubled cue fails
    /// the test.
    /// </summary>
    static SoundCue Cue(string name) => SoundCues.All.Single(c => c.Name == name);

    static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryVariantIsFiniteAudibleWithinFullScaleOfSensibleLengthAndEndsInSilence(string name)
    {
        var variants = Enumerable.Range(0, CueSynthesis.Variants).Select(v => CueSynthesis.Make(Cue(name), v)).ToList();

        foreach (var samples in variants)
        {
            Assert.InRange(samples.Length / (float)Synth.SampleRate, 0.1f, 2f);
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
            Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
            Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent");
            Assert.True(MathF.Abs(samples[^1]) < 1e-3f, $"{name} ends with a click");
        }
        // Variants must differ within their first 2000 samples; a difference that starts later
        // would count as a duplicate here.
        Assert.Equal(variants.Count, variants.Select(v => string.Join(",", v.Take(2000))).Distinct().Count());
    }

    [Theory]
    [InlineData("hit", true)]
    [InlineData("force-hit", true)]
    [InlineData("blast", true)]
    [InlineData("hit-stop", true)]
    [InlineData("tornado", false)]
    [InlineData("portal-open", false)]
    public void StrikesAreLoudestAtOnceWhileSwellsGrowFirst(string name, bool struck)
    {
        var samples = CueSynthesis.Make(Cue(name), 1);
        var tenth = samples.Length / 10;

        var start = Rms(samples.AsSpan(0, tenth));
        // With 10000 samples this window covers 3000 to 3999, against 0 to 999 for the start.
        var later = Rms(samples.AsSpan(3 * tenth, tenth));

        Assert.True(struck ? start > 2f * later : later > 2f * start, $"{name}: {start} at the start, {later} at 30 %");
    }

    [Theory]
    [InlineData("portal-open")]
    [InlineData("portal-enter")]
    [InlineData("level-up")]
    public void ChirpsRiseInPitch(string name)
    {
        var samples = CueSynthesis.Make(Cue(name), 1);
        var third = samples.Length / 3;

        Assert.True(Crossings(samples.AsSpan(2 * third, third)) > 1.3f * Crossings(samples.AsSpan(0, third)), name);
    }

    static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        // Zero counts as positive, so -0.1, 0, 0.1 is one crossing, not two.
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) count++;
        return count;
    }

}
