namespace GaleBlade.Engine;

/// <summary>Plays one clip over and over on the rig under this object, raising its events on every lap.</summary>
public sealed class ClipPlayer : AnimationComponent
{
    AnimationClip? boundClip;
    Rig? rig;
    int[] slots = [];
    Pose? played;
    float playTime;
    float pendingFrom;
    float pendingTo;
    int pendingGeneration;

    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    [field: EditorSet] public AnimationClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played since <see cref="Play"/>, counting every lap.</summary>
    public float PlayTime => playTime;

    /// <summary>Starts the clip from its beginning, looping.</summary>
    public void Play()
    {
        if (Clip is null) throw new InvalidOperationException($"{this} has no Clip to play.");
        if (Clip != boundClip)
        {
            rig?.ApplyDefaults();
            rig = new Rig(Node, [Clip]);
            slots = rig.SlotsOf(Clip);
            played = rig.NewPose();
            boundClip = Clip;
            PrepareEvents([Clip]);
        }
        playTime = 0f;
        IsPlaying = true;
        Generation++;
    }

    /// <summary>Stops where the clip is; the rig keeps its last pose.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Generation++;
    }

    internal override bool Advance(float deltaTime, bool pose)
    {
        if (!IsPlaying) return false;
        var clip = boundClip!;
        var from = playTime;
        playTime += deltaTime;
        if (pose || clip.Events.Count > 0)
        {
            played!.CopyFrom(rig!.Defaults);
            played.Write(clip, slots, clip.ClipTime(playTime, loop: true));
            rig.Apply(played);
        }
        pendingFrom = from;
        pendingTo = playTime;
        pendingGeneration = Generation;
        return clip.Events.Count > 0 && playTime > from;
    }

    internal override void RaiseEvents()
    {
        if (pendingGeneration == Generation) RaiseEvents(boundClip!, true, pendingFrom, pendingTo);
    }
}
