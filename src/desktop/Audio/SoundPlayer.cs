using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;

namespace GaleBlade.Desktop;

/// <summary>
/// Plays the engine's queued cues through raylib: the sounds are made in code at start-up, a few
/// variants per cue with a few voices each, so a cue can overlap itself. Every play picks a variant
/// and nudges its pitch and volume; a cue far from the camera sounds softer.
/// </summary>
/// <remarks>
/// Without an audio device (a machine without a sound card, CI) it says so once and plays nothing;
/// it still drains the queue. Only the windowed host makes one: raylib stays out of headless runs.
/// </remarks>
public sealed class SoundPlayer : IDisposable
{
    const int VoicesPerVariant = 4;
    const float PitchSpread = 0.06f;
    const float VolumeSpread = 0.12f;
    /// <summary>About the camera's distance from the hero: everything around the hero sounds in full.</summary>
    const float FullVolumeDistance = 20f;
    const float FarthestGain = 0.3f;

    readonly Dictionary<SoundCue, Sound[][]> voices = [];
    readonly Dictionary<SoundCue, int> nextVoice = [];
    readonly List<Sound> owners = [];
    readonly Random random = new();
    readonly bool ready;

    public MasterVolume Volume { get; }

    public SoundPlayer(MasterVolume volume, ConsoleLog log)
    {
        Volume = volume;
        // raylib's own complaint about a missing device would only repeat our line.
        SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Silence();
        InitAudioDevice();
        SetTraceLogLevel(RaylibLog.Level);
        ready = IsAudioDeviceReady();
        if (!ready)
        {
            log.Write(LogLevel.Warning, "no audio device: playing without sound");
            return;
        }
        SetMasterVolume(volume.Gain);
        foreach (var cue in SoundCues.All) voices[cue] = LoadVariants(cue);
    }

    public void SetVolume(int level, bool muted)
    {
        Volume.Level = level;
        Volume.Muted = muted;
        if (ready) SetMasterVolume(Volume.Gain);
    }

    /// <summary>Plays this frame's cues and empties the queue, so a frame that was not stepped plays nothing again.</summary>
    public void Drain(SoundQueue queue, Vector3? listener)
    {
        for (var i = 0; ready && i < queue.Count; i++) Play(queue[i], listener);
        queue.Clear();
    }

    void Play(SoundRequest request, Vector3? listener)
    {
        if (!voices.TryGetValue(request.Cue, out var variants)) return;
        var next = nextVoice.GetValueOrDefault(request.Cue);
        nextVoice[request.Cue] = next + 1;
        var variant = variants[random.Next(variants.Length)];
        var voice = variant[next % variant.Length];

        var gain = request.Volume * (1f - VolumeSpread * random.NextSingle());
        if (request.Position is { } at && listener is { } ear)
        {
            gain *= Math.Clamp(FullVolumeDistance / Vector3.Distance(at, ear), FarthestGain, 1f);
        }
        SetSoundVolume(voice, gain);
        SetSoundPitch(voice, request.Pitch * (1f + PitchSpread * (2f * random.NextSingle() - 1f)));
        PlaySound(voice);
    }

    Sound[][] LoadVariants(SoundCue cue)
    {
        var variants = new Sound[CueSynthesis.Variants][];
        for (var v = 0; v < variants.Length; v++)
        {
            var source = Load(CueSynthesis.Make(cue, v));
            owners.Add(source);
            var set = new Sound[VoicesPerVariant];
            set[0] = source;
            for (var i = 1; i < set.Length; i++) set[i] = LoadSoundAlias(source);
            variants[v] = set;
        }
        return variants;
    }

    static unsafe Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // raylib converts the wave into the device's format: it keeps no pointer to ours.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var variants in voices.Values)
        {
            foreach (var set in variants)
                for (var i = 1; i < set.Length; i++) UnloadSoundAlias(set[i]);
        }

        foreach (var owner in owners) UnloadSound(owner);
        CloseAudioDevice();
    }
}
