namespace GaleBlade.Engine;

public sealed partial class Animator
{
    float[] floats = [];
    int[] ints = [];
    bool[] bools = [];

    // When each parameter was last set, on a clock that also ticks at every state entry.
    int[] setAt = [];
    int writeClock;
    int enteredAt;
    // The clock's reading when the last search found no transition: transitions test parameters and the
    // state only, so until the clock ticks again the search would find none again.
    int searchedInVainAt = -1;

    /// <summary>The controller's parameters with their kinds, in the order they were added.</summary>
    public AnimatorParameterList Parameters => Controller?.Parameters ?? default;

    /// <summary>Sets a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(IndexOf(name, AnimatorParameterKind.Trigger), true);

    public void ResetTrigger(string name) => SetFlag(IndexOf(name, AnimatorParameterKind.Trigger), false);

    /// <summary>Resets every trigger, as <see cref="ResetTrigger"/> on each would; bools and numbers keep their values.</summary>
    public void ResetAllTriggers()
    {
        EnsureBound();
        var parameters = Parameters;
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Kind == AnimatorParameterKind.Trigger) SetFlag(i, false);
    }

    public void SetBool(string name, bool value) => SetFlag(IndexOf(name, AnimatorParameterKind.Bool), value);

    /// <summary>The value of a bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => bools[IndexOf(name, AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger)];

    public void SetInteger(string name, int value)
    {
        var index = IndexOf(name, AnimatorParameterKind.Int);
        ints[index] = value;
        setAt[index] = ++writeClock;
    }

    public int GetInteger(string name) => ints[IndexOf(name, AnimatorParameterKind.Int)];

    public void SetFloat(string name, float value)
    {
        var index = IndexOf(name, AnimatorParameterKind.Float);
        floats[index] = value;
        setAt[index] = ++writeClock;
    }

    public float GetFloat(string name) => floats[IndexOf(name, AnimatorParameterKind.Float)];

    void SetFlag(int index, bool value)
    {
        bools[index] = value;
        setAt[index] = ++writeClock;
    }

    int IndexOf(string name, AnimatorParameterKind kind, AnimatorParameterKind? orKind = null)
    {
        var bound = Bound();
        var index = bound.IndexOfParameter(name);
        if (index < 0) throw new ArgumentException($"{this} has no parameter '{name}'.", nameof(name));
        var found = bound.Parameters[index].Kind;
        if (found != kind && found != orKind) throw new ArgumentException($"Parameter '{name}' of {this} is a {found}, not a {kind}.", nameof(name));
        return index;
    }

    bool SetSinceEntry(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (setAt[conditions[i].ParameterIndex] > enteredAt) return true;
        return false;
    }

    bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = condition.ParameterIndex;
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.IsTrue => bools[index],
                AnimatorConditionMode.IsFalse => !bools[index],
                AnimatorConditionMode.Greater => Number(condition) > condition.Threshold,
                AnimatorConditionMode.Less => Number(condition) < condition.Threshold,
                AnimatorConditionMode.Equal => Number(condition) == condition.Threshold,
                AnimatorConditionMode.NotEqual => Number(condition) != condition.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    float Number(AnimatorCondition condition) =>
        condition.Parameter.Kind == AnimatorParameterKind.Int ? ints[condition.ParameterIndex] : floats[condition.ParameterIndex];

    void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter.Kind == AnimatorParameterKind.Trigger) bools[conditions[i].ParameterIndex] = false;
    }

    void BindParameters(AnimatorController? bound)
    {
        var parameters = bound?.Parameters ?? default;
        floats = new float[parameters.Count];
        ints = new int[parameters.Count];
        bools = new bool[parameters.Count];
        setAt = new int[parameters.Count];
        writeClock = 0;
        enteredAt = 0;
        searchedInVainAt = -1;
        for (var i = 0; i < parameters.Count; i++)
        {
            floats[i] = parameters[i].DefaultFloat;
            ints[i] = parameters[i].DefaultInt;
            bools[i] = parameters[i].DefaultBool;
        }
    }
}
