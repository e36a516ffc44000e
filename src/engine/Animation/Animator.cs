namespace GaleBlade.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the rig under this object: holds the parameter values,
/// takes transitions, advances the current state on scaled time (times <see cref="Speed"/> and the
/// state's speed), cross-fades, poses the rig and raises clip events on this object's behaviours.
/// </summary>
/// <remarks>
/// One layer. While a cross-fade runs, the current state is the one being faded into. The rig is bound
/// (nodes found, default pose taken) on first use and again by <see cref="Rebind"/>.
/// </remarks>
public sealed partial class Animator : AnimationComponent
{
    [EditorSet] float speed = 1f;

    AnimatorController? boundController;
    int boundVersion;
    Rig? rig;
    BoundMotion[] motions = [];
    Pose? sourcePose;
    Pose? targetPose;
    Pose? scratchPose;

    int current = -1;
    float normalizedTime;

    bool fading;
    int fadeSource;
    float fadeSourceTime;
    float fadeElapsed;
    float fadeDuration;

    // The last frame advanced without posing: the pose it would have had is rebuilt from these only when a fade needs it.
    bool poseSkipped;
    float skippedBlend;
    float skippedSourceBlend;

    AnimationClip? pendingClip;
    float pendingFrom;
    float pendingTo;
    int pendingGeneration;

    /// <summary>Another controller takes over at the next use, as after <see cref="Rebind"/>.</summary>
    [field: EditorSet] public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the scaled frame time for this animator.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is a finite number of at least 0.");
            speed = value;
        }
    }

    public AnimatorStateInfo CurrentState
    {
        get
        {
            var states = Bound().States;
            if (current < 0) throw new InvalidOperationException($"Controller '{Controller!.Name}' of {this} has no states.");
            return new AnimatorStateInfo(states[current].Name, normalizedTime);
        }
    }

    public bool HasState(string stateName) => Bound().IndexOfState(stateName) >= 0;

    /// <summary>Jumps to the start of the named state, without a cross-fade.</summary>
    public void Play(string stateName)
    {
        var index = Bound().IndexOfState(stateName);
        if (index < 0) throw new ArgumentException($"{this} has no state '{stateName}'.", nameof(stateName));
        fading = false;
        Enter(index);
    }

    /// <summary>Back to the default pose, the default state and the default parameter values; nodes are found again.</summary>
    public void Rebind() => Bind();

    internal override bool Advance(float deltaTime, bool pose)
    {
        EnsureBound();
        if (current < 0) return false;
        TakeTransition();

        var step = deltaTime * speed;
        var motion = motions[current];
        var blend = BlendValue(motion);
        var sourceBlend = 0f;
        var from = normalizedTime;
        normalizedTime += step * Controller!.States[current].Speed / motion.Length(blend);
        if (fading)
        {
            fadeElapsed += step;
            if (fadeSource >= 0)
            {
                var source = motions[fadeSource];
                sourceBlend = BlendValue(source);
                fadeSourceTime += step * Controller.States[fadeSource].Speed / source.Length(sourceBlend);
            }
        }
        if (pose || motion.HasEvents)
        {
            ComputePose(motion, blend, sourceBlend);
            rig!.Apply(targetPose!);
            poseSkipped = false;
        }
        else
        {
            EndFadeWhenDone();
            poseSkipped = true;
            skippedBlend = blend;
            skippedSourceBlend = sourceBlend;
        }

        if (!motion.HasEvents || !(normalizedTime > from)) return false;
        pendingClip = motion.EventClip(blend);
        pendingFrom = from * pendingClip.Length;
        pendingTo = normalizedTime * pendingClip.Length;
        pendingGeneration = Generation;
        return true;
    }

    internal override void RaiseEvents()
    {
        if (pendingGeneration != Generation || pendingClip is null) return;
        RaiseEvents(pendingClip, pendingClip.Loop, pendingFrom, pendingTo);
    }

    /// <summary>The pose at the current times into <see cref="targetPose"/>, mixed with the fade's source while it lasts.</summary>
    void ComputePose(BoundMotion motion, float blend, float sourceBlend)
    {
        motion.Sample(normalizedTime, blend, targetPose!, scratchPose!, rig!.Defaults);
        if (EndFadeWhenDone() || !fading) return;
        if (fadeSource >= 0) motions[fadeSource].Sample(fadeSourceTime, sourceBlend, sourcePose!, scratchPose!, rig.Defaults);
        targetPose!.Blend(sourcePose!, targetPose, fadeElapsed / fadeDuration);
    }

    /// <summary>Ends a fade that has run its time; true when it has just ended.</summary>
    bool EndFadeWhenDone()
    {
        if (!fading || fadeElapsed / fadeDuration < 1f) return false;
        fading = false;
        return true;
    }

    /// <summary>
    /// Takes the first transition whose conditions hold: any-state ones first, then the current state's.
    /// A transition into the current state is skipped unless it may re-enter it. An any-state transition
    /// also needs one of its parameters to have been set since the current state began: it is tested
    /// from every state, so a bool left true would otherwise pull the animator back wherever it went.
    /// </summary>
    void TakeTransition()
    {
        if (searchedInVainAt == writeClock) return;
        var any = Controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (Allowed(transition) && SetSinceEntry(transition) && Holds(transition))
            {
                Start(transition);
                return;
            }
        }
        var own = Controller.States[current].Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (Allowed(transition) && Holds(transition))
            {
                Start(transition);
                return;
            }
        }
        searchedInVainAt = writeClock;
    }

    bool Allowed(AnimatorTransition transition) => transition.Target.Index != current || transition.CanTransitionToSelf;

    void Start(AnimatorTransition transition)
    {
        ConsumeTriggers(transition);
        if (transition.Duration > 0f)
        {
            if (fading)
            {
                // Fading again mid-fade: fade out of the pose reached so far, which a frame without posing has yet to work out.
                if (poseSkipped) ComputePose(motions[current], skippedBlend, skippedSourceBlend);
                sourcePose!.CopyFrom(targetPose!);
                fadeSource = -1;
            }
            else
            {
                fadeSource = current;
                fadeSourceTime = normalizedTime;
            }
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = transition.Duration;
        }
        else
        {
            fading = false;
        }
        Enter(transition.Target.Index);
    }

    void Enter(int state)
    {
        current = state;
        normalizedTime = 0f;
        enteredAt = ++writeClock;
        Generation++;
    }

    float BlendValue(BoundMotion motion) => motion.BlendParameter >= 0 ? floats[motion.BlendParameter] : 0f;

    AnimatorController Bound()
    {
        EnsureBound();
        return Controller ?? throw new InvalidOperationException($"{this} has no Controller.");
    }

    void EnsureBound()
    {
        if (Controller != boundController || (Controller is not null && Controller.Version != boundVersion)) Bind();
    }

    void Bind()
    {
        // Nodes go back to their default pose first, so that binding again takes the same defaults.
        rig?.ApplyDefaults();
        boundController = Controller;
        boundVersion = Controller?.Version ?? 0;
        fading = false;
        Generation++;
        if (Controller is null)
        {
            rig = null;
            motions = [];
            current = -1;
            BindParameters(null);
            return;
        }
        var states = Controller.States;
        var clips = states.SelectMany(s => BoundMotion.ClipsOf(s.Motion));
        rig = new Rig(Node, clips);
        motions = [.. states.Select(s => new BoundMotion(s.Motion, rig, Controller))];
        sourcePose = rig.NewPose();
        targetPose = rig.NewPose();
        scratchPose = rig.NewPose();
        BindParameters(Controller);
        current = Controller.DefaultState?.Index ?? -1;
        normalizedTime = 0f;
        PrepareEvents(clips);
    }
}
