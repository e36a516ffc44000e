namespace GaleBlade.Desktop;

/// <summary>A sine whose frequency may change every sample without a jump in its phase.</summary>
public struct Oscillator
{
    float phase;

    public float Next(float hz)
    {
        phase += 2f * MathF.PI * hz / Synth.SampleRate;
        if (phase > 2f * MathF.PI) phase -= 2f * MathF.PI;
        return MathF.Sin(phase);
    }
}
