/*
 * Holds one parameter test of a transition as fixed data, which Animator reads when it searches
 * for a transition to take; all conditions of a transition must pass.
 */
namespace GaleBlade.Engine;

/// <summary>One test of a transition on a parameter of its controller.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorParameter parameter, int parameterIndex, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        ParameterIndex = parameterIndex;
        Mode = mode;
        Threshold = threshold;
    }

    public AnimatorParameter Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    /// <summary>
    /// Also the slot of the parameter in each animator's value arrays, so a test needs no lookup by
    /// name.
    /// </summary>
    internal int ParameterIndex { get; }

    /// <summary>
    /// Pairs not listed give false: Float with Equal is refused, while Int with Equal is accepted.
    /// </summary>
    internal static bool Suits(AnimatorParameterKind kind, AnimatorConditionMode mode) => (kind, mode) switch
    {
        (AnimatorParameterKind.Trigger, AnimatorConditionMode.IsTrue) => true,
        (AnimatorParameterKind.Bool, AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse) => true,
        (AnimatorParameterKind.Float, AnimatorConditionMode.Greater or AnimatorConditionMode.Less) => true,
        (AnimatorParameterKind.Int, AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual) => true,
        _ => false,
    };

    public override string ToString() => $"{Parameter.Name} {Mode} {Threshold}";
}
