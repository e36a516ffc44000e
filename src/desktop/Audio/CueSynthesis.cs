using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Makes the sound of every game cue in code, a few variants each: the same recipe with its own noise
/// and a slightly shifted pitch, so that repeats do not grate. Pure: no audio device is needed.
/// </summary>
public static class CueSynthesis
{
    public const int Variants = 3;

    static readonly Dictionary<SoundCue, Func<Random, float, float[]>> Recipes = new()
    {
        [SoundCues.Swing] = (random, shift) => Whoosh(random, 0.24f, 500f * shift, 2600f * shift, 0.8f),
        [SoundCues.EnemySwing] = (random, shift) => Whoosh(random, 0.2f, 350f * shift, 1500f * shift, 0.55f),
        [SoundCues.Hit] = (random, shift) => Thud(random, 0.22f, 150f * shift, 65f * shift, 0.06f, 0.85f),
        [SoundCues.ForceHit] = ForceHit,
        [SoundCues.Blast] = Blast,
        [SoundCues.FireBallCast] = Crackle,
        [SoundCues.Tornado] = Breath,
        [SoundCues.PortalOpen] = (random, shift) => Chirp(random, 0.9f, 300f * shift, 1200f * shift, 0.6f),
        [SoundCues.PortalEnter] = PortalEnter,
        [SoundCues.LevelUp] = LevelUp,
        [SoundCues.HitStop] = (random, shift) => Thud(random, 0.3f, 75f * shift, 50f * shift, 0.08f, 0.4f),
    };

    /// <summary>Variant <paramref name="variant"/> (0 to <see cref="Variants"/> − 1) of the cue's sound, at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Make(SoundCue cue, int variant)
    {
        var shift = 1f + 0.05f * (variant - 1);
        return Recipes[cue](new Random(variant + 1), shift);
    }

    /// <summary>Air cut by a blade: noise through a band that sweeps up and back, loudest early.</summary>
    static float[] Whoosh(Random random, float seconds, float lowHz, float highHz, float peak)
    {
        var samples = Synth.Samples(seconds);
        var filter = new BandPass(0.7f);
        for (var i = 0; i < samples.Length; i++)
        {
            var share = i / (float)samples.Length;
            var centre = lowHz + (highHz - lowHz) * Synth.Hump(share, 0.35f);
            samples[i] = filter.Band(Synth.Noise(random), centre) * Synth.Hump(share, 0.3f);
        }
        return Synth.Finish(samples, peak);
    }

    /// <summary>A body struck: a sine falling quickly in pitch, with a short click of noise on top.</summary>
    static float[] Thud(Random random, float seconds, float startHz, float endHz, float decay, float peak)
    {
        var samples = Synth.Samples(seconds);
        var tone = new Oscillator();
        var click = new BandPass(1.2f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var hz = endHz + (startHz - endHz) * MathF.Exp(-t / 0.03f);
            var body = tone.Next(hz) * Synth.Pluck(t, 0.003f, decay);
            var snap = click.Low(Synth.Noise(random), 2500f) * MathF.Exp(-t / 0.006f);
            samples[i] = body + 0.6f * snap;
        }
        return Synth.Finish(samples, peak);
    }

    /// <summary>The charged blow: a deep thud, a burst of low noise and a long whoosh under them.</summary>
    static float[] ForceHit(Random random, float shift)
    {
        var samples = Synth.Samples(0.6f);
        var tone = new Oscillator();
        var roar = new BandPass(0.9f);
        var air = new BandPass(0.6f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var share = i / (float)samples.Length;
            var body = tone.Next((40f + 70f * MathF.Exp(-t / 0.05f)) * shift) * Synth.Pluck(t, 0.004f, 0.16f);
            var burst = roar.Low(Synth.Noise(random), (200f + 2500f * MathF.Exp(-t / 0.05f)) * shift) * Synth.Pluck(t, 0.002f, 0.1f);
            var tail = air.Band(Synth.Noise(random), Synth.Glide(share, 1800f, 400f) * shift) * Synth.Hump(share, 0.15f);
            samples[i] = body + 0.8f * burst + 0.35f * tail;
        }
        return Synth.Finish(samples, 0.95f);
    }

    /// <summary>The oil drum: roaring noise whose brightness falls away, a rumble and a few sparks of crackle.</summary>
    static float[] Blast(Random random, float shift)
    {
        var samples = Synth.Samples(1f);
        var roar = new BandPass(1f);
        var rumble = new Oscillator();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var noise = roar.Low(Synth.Noise(random), (150f + 3500f * MathF.Exp(-t / 0.08f)) * shift) * Synth.Pluck(t, 0.005f, 0.22f);
            var low = rumble.Next((38f + 30f * MathF.Exp(-t / 0.1f)) * shift) * Synth.Pluck(t, 0.01f, 0.3f);
            var spark = t < 0.4f && random.NextSingle() < 0.004f ? Synth.Noise(random) * (1f - t / 0.4f) : 0f;
            samples[i] = noise + 0.7f * low + 0.5f * spark;
        }
        return Synth.Finish(samples, 0.95f);
    }

    /// <summary>A fire ball leaving the hand: a soft rush of flame and a crackle of short, random snaps.</summary>
    static float[] Crackle(Random random, float shift)
    {
        var samples = Synth.Samples(0.4f);
        var flame = new BandPass(0.8f);
        var snap = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var share = i / (float)samples.Length;
            if (random.NextSingle() < 0.012f * (1f - share)) snap = 0.5f + 0.5f * random.NextSingle();
            snap *= 0.82f;
            var rush = flame.Band(Synth.Noise(random), Synth.Glide(share, 400f, 1300f) * shift) * Synth.Hump(share, 0.25f);
            samples[i] = 0.6f * rush + snap * Synth.Noise(random);
        }
        return Synth.Finish(samples, 0.6f);
    }

    /// <summary>The tornado: breathy noise in two bands that waver slowly, swelling in and fading out.</summary>
    static float[] Breath(Random random, float shift)
    {
        var samples = Synth.Samples(1.5f);
        var low = new BandPass(0.5f);
        var high = new BandPass(0.7f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var share = i / (float)samples.Length;
            var waver = MathF.Sin(2f * MathF.PI * 2.5f * t) * 0.3f + MathF.Sin(2f * MathF.PI * 0.7f * t) * 0.2f;
            var centre = 550f * shift * (1f + waver);
            var noise = Synth.Noise(random);
            samples[i] = (low.Band(noise, centre) + 0.4f * high.Band(noise, 2.1f * centre)) * Synth.Hump(share, 0.3f);
        }
        return Synth.Finish(samples, 0.65f);
    }

    /// <summary>A rising tone with a fifth above it and a gentle vibrato: something opens.</summary>
    static float[] Chirp(Random random, float seconds, float fromHz, float toHz, float peak)
    {
        var samples = Synth.Samples(seconds);
        var root = new Oscillator();
        var fifth = new Oscillator();
        var shimmer = new BandPass(0.4f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var share = i / (float)samples.Length;
            var hz = Synth.Glide(share, fromHz, toHz) * (1f + 0.015f * MathF.Sin(2f * MathF.PI * 6f * t));
            var sparkle = shimmer.Band(Synth.Noise(random), 3f * hz) * 0.15f;
            samples[i] = (root.Next(hz) + 0.4f * fifth.Next(1.5f * hz) + sparkle) * Synth.Hump(share, 0.6f);
        }
        return Synth.Finish(samples, peak);
    }

    /// <summary>Stepping through the portal: a fast upward sweep of tone and rushing air together.</summary>
    static float[] PortalEnter(Random random, float shift)
    {
        var samples = Synth.Samples(0.7f);
        var tone = new Oscillator();
        var air = new BandPass(0.5f);
        for (var i = 0; i < samples.Length; i++)
        {
            var share = i / (float)samples.Length;
            var hz = Synth.Glide(share, 200f, 1600f) * shift;
            samples[i] = (0.7f * tone.Next(hz) + air.Band(Synth.Noise(random), 1.5f * hz)) * Synth.Hump(share, 0.7f);
        }
        return Synth.Finish(samples, 0.7f);
    }

    /// <summary>The level-up: four rising notes, each chiming on while the next begins.</summary>
    static float[] LevelUp(Random random, float shift)
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float Spacing = 0.09f;
        var samples = Synth.Samples(0.9f);
        var voices = new Oscillator[notes.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var since = t - n * Spacing;
                if (since < 0f) break;
                var hz = notes[n] * shift * (1f + 0.02f * MathF.Min(since / Spacing, 1f));
                var level = Synth.Pluck(since, 0.005f, n == notes.Length - 1 ? 0.25f : 0.12f);
                sum += level * (voices[2 * n].Next(hz) + 0.3f * voices[2 * n + 1].Next(2f * hz));
            }
            samples[i] = sum + 0.02f * Synth.Noise(random) * Synth.Pluck(t, 0.001f, 0.02f);
        }
        return Synth.Finish(samples, 0.6f);
    }
}
