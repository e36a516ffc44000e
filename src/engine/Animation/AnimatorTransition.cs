namespace GaleBlade.Engine;

/// <summary>
/// A move to <see cref="Target"/>, taken when all its conditions hold, cross-fading over
/// <see cref="Duration"/> seconds. It never re-enters the state that is already current unless
/// <see cref="CanTransitionToSelf"/> says it may.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState target, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A cross-fade lasts 0 seconds or more.");
        this.controller = controller;
        Target = target;
        Duration = duration;
    }

    public AnimatorState Target { get; }

    /// <summary>Cross-fade time in seconds of the animator's time; 0 switches at once.</summary>
    public float Duration { get; }

    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Adds a test on a parameter of the controller; returns this transition.</summary>
    public AnimatorTransition AddCondition(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.IsTrue, float threshold = 0f)
    {
        var index = controller.IndexOfParameter(parameter);
        if (index < 0) throw new ArgumentException($"Controller '{controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        var found = controller.Parameters[index];
        if (!AnimatorCondition.Suits(found.Kind, mode)) throw new ArgumentException($"{mode} cannot test {found}.", nameof(mode));
        conditions.Add(new AnimatorCondition(found, index, mode, threshold));
        controller.Changed();
        return this;
    }

    public override string ToString() => $"transition to '{Target.Name}'";
}
