namespace GaleBlade.Engine;

/// <summary>A state's motion bound to one animator's rig: its clips, their slots and, for a blend, the parameter.</summary>
sealed class BoundMotion
{
    readonly AnimationClip[] clips;
    readonly float[] thresholds;
    readonly int[][] slots;

    internal BoundMotion(Motion motion, Rig rig, AnimatorController controller)
    {
        switch (motion)
        {
            case AnimationClip clip:
                clips = [clip];
                thresholds = [0f];
                BlendParameter = -1;
                break;
            case BlendTree tree:
                clips = [.. tree.Children.Select(c => c.Clip)];
                thresholds = [.. tree.Children.Select(c => c.Threshold)];
                BlendParameter = controller.IndexOfParameter(tree.Parameter);
                break;
            default:
                throw new ArgumentException($"Cannot play {motion}.", nameof(motion));
        }
        slots = [.. clips.Select(rig.SlotsOf)];
        HasEvents = clips.Any(c => c.Events.Count > 0);
    }

    internal static IEnumerable<AnimationClip> ClipsOf(Motion motion) => motion switch
    {
        AnimationClip clip => [clip],
        BlendTree tree => tree.Children.Select(c => c.Clip),
        _ => [],
    };

    /// <summary>Index of the float parameter that mixes the clips, or -1 for a single clip.</summary>
    internal int BlendParameter { get; }

    internal bool HasEvents { get; }

    /// <summary>Seconds of one play: for a blend, the mix of its clips' lengths.</summary>
    internal float Length(float blend)
    {
        Locate(blend, out var a, out var b, out var weight);
        return Mathx.Lerp(clips[a].Length, clips[b].Length, weight);
    }

    internal void Sample(float normalizedTime, float blend, Pose into, Pose scratch, Pose defaults)
    {
        Locate(blend, out var a, out var b, out var weight);
        Write(a, normalizedTime, into, defaults);
        if (weight <= 0f) return;
        Write(b, normalizedTime, scratch, defaults);
        into.Blend(into, scratch, weight);
    }

    /// <summary>The clip whose events play: the one that weighs most in the mix.</summary>
    internal AnimationClip EventClip(float blend)
    {
        Locate(blend, out var a, out var b, out var weight);
        return weight > 0.5f ? clips[b] : clips[a];
    }

    void Write(int index, float normalizedTime, Pose into, Pose defaults)
    {
        var clip = clips[index];
        into.CopyFrom(defaults);
        into.Write(clip, slots[index], clip.ClipTime(normalizedTime * clip.Length, clip.Loop));
    }

    void Locate(float blend, out int a, out int b, out float weight)
    {
        var last = thresholds.Length - 1;
        if (!(blend > thresholds[0]) || last == 0) { a = b = 0; weight = 0f; return; }
        if (blend >= thresholds[last]) { a = b = last; weight = 0f; return; }
        b = 1;
        while (thresholds[b] < blend) b++;
        a = b - 1;
        weight = (blend - thresholds[a]) / (thresholds[b] - thresholds[a]);
    }
}
