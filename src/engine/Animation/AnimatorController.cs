/*
 * Builds a state graph by appending parameters, states and transitions, and raises a version
 * number with each edit. Animator compares that number with the one it bound at and, on a
 * mismatch, rebuilds its parameter values and motions from these lists. No method removes an
 * entry, so an index handed out stays valid, and a dictionary beside each named list turns a name
 * into that index. A blend tree's float parameter must be added before the state that uses it, and
 * a state before a transition into it.
 */
namespace GaleBlade.Engine;

/// <summary>
/// The data of an animator, shared by every animator that uses it: parameters with their defaults,
/// states, and transitions. The first state added is the default state. Editing a controller that is
/// in use rebinds its animators (back to the default state and parameter values).
/// </summary>
public sealed class AnimatorController : Asset
{
    readonly List<AnimatorParameter> parameters = [];
    readonly Dictionary<string, int> parameterIndex = [];
    readonly List<AnimatorState> states = [];
    readonly Dictionary<string, int> stateIndex = [];
    readonly List<AnimatorTransition> anyStateTransitions = [];
    AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public AnimatorParameterList Parameters => new(parameters);
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Tested from every state, before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>
    /// Null leaves a newly bound animator with no current state, so it does not advance; the next
    /// AddState then makes its own state the default.
    /// </summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            defaultState = value is null ? null : Own(value);
            Changed();
        }
    }

    /// <summary>Counts edits, so that animators notice when their binding is out of date.</summary>
    internal int Version { get; private set; }

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f, 0, false);
    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, 0f, 0, defaultValue);
    public AnimatorParameter AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterKind.Int, 0f, defaultValue, false);
    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterKind.Float, defaultValue, 0, false);

    public AnimatorState AddState(string name, Motion motion, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(motion);
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        if (motion is BlendTree tree)
        {
            // Animators read the blend value from their float array, where a parameter of another
            // kind would just hold its default of 0.
            var index = IndexOfParameter(tree.Parameter);
            if (index < 0 || parameters[index].Kind != AnimatorParameterKind.Float)
            {
                throw new ArgumentException($"State '{name}' blends on '{tree.Parameter}', which is not a float parameter of controller '{Name}'.", nameof(motion));
            }
        }
        // The count before the add is the new state's position, so the third state gets index 2,
        // which Own later relies on.
        var state = new AnimatorState(this, states.Count, name, motion) { Speed = speed };
        stateIndex.Add(name, states.Count);
        states.Add(state);
        defaultState ??= state;
        Changed();
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState target, float duration = 0f)
    {
        var transition = new AnimatorTransition(this, Own(target), duration);
        anyStateTransitions.Add(transition);
        Changed();
        return transition;
    }

    /// <summary>
    /// The explicit -1 marks an unknown name, because the dictionary's plain default of 0 would
    /// point at the first parameter.
    /// </summary>
    internal int IndexOfParameter(string name) => parameterIndex.GetValueOrDefault(name, -1);

    internal int IndexOfState(string name) => stateIndex.GetValueOrDefault(name, -1);

    internal void Changed() => Version++;

    internal AnimatorState Own(AnimatorState state)
    {
        // The range test comes first so that the indexer cannot run past the end. The reference is
        // compared as well, since a foreign state with index 1 passes the range test once two
        // states exist here.
        if (state.Index >= states.Count || states[state.Index] != state) throw new ArgumentException($"{state} belongs to another controller.", nameof(state));
        return state;
    }

    AnimatorParameter AddParameter(string name, AnimatorParameterKind kind, float defaultFloat, int defaultInt, bool defaultBool)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var parameter = new AnimatorParameter(name, kind, defaultFloat, defaultInt, defaultBool);
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(parameter);
        Changed();
        return parameter;
    }
}
