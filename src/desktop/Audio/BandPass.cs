namespace GaleBlade.Desktop;

/// <summary>
/// A state-variable filter whose centre may move every sample: swept over noise it gives the whooshes,
/// the breath of the tornado and the roar of the blast. Stable below about a sixth of the sample rate.
/// </summary>
public struct BandPass(float damping)
{
    float low;
    float band;

    public float Band(float input, float centreHz)
    {
        Step(input, centreHz);
        return band;
    }

    public float Low(float input, float cutoffHz)
    {
        Step(input, cutoffHz);
        return low;
    }

    void Step(float input, float hz)
    {
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(hz, Synth.SampleRate / 6f) / Synth.SampleRate);
        low += f * band;
        var high = input - low - damping * band;
        band += f * high;
    }
}
