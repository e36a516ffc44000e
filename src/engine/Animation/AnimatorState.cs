namespace GaleBlade.Engine;

/// <summary>A state of an animator controller: the motion it plays, at what speed, and where it may go next.</summary>
public sealed class AnimatorState
{
    readonly AnimatorController controller;
    readonly List<AnimatorTransition> transitions = [];
    float speed = 1f;

    internal AnimatorState(AnimatorController controller, int index, string name, Motion motion)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        Motion = motion;
    }

    public string Name { get; }
    public Motion Motion { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed is a finite number of at least 0.");
            speed = value;
        }
    }

    /// <summary>Tested after the controller's any-state transitions, in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    public AnimatorTransition AddTransition(AnimatorState target, float duration = 0f)
    {
        var transition = new AnimatorTransition(controller, controller.Own(target), duration);
        transitions.Add(transition);
        controller.Changed();
        return transition;
    }

    public override string ToString() => $"state '{Name}'";
}
