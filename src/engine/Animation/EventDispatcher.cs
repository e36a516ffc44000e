using System.Reflection;

namespace GaleBlade.Engine;

/// <summary>
/// Calls clip events by operation name on the behaviours of one object. Names are resolved to
/// delegates when the animation binds (see <see cref="Prepare"/>), so that the first event of a
/// fighter in the middle of a fight builds nothing; they are resolved again only when the object's
/// behaviours change.
/// </summary>
sealed class EventDispatcher
{
    const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), MethodInfo?> methods = [];

    readonly SceneObject owner;
    readonly List<Behaviour> behaviours = [];
    readonly Dictionary<string, Action[]> receivers = [];
    readonly HashSet<string> reported = [];

    internal EventDispatcher(SceneObject owner) => this.owner = owner;

    /// <summary>Resolves the operations of <paramref name="clips"/>' events for the behaviours the object has now.</summary>
    internal void Prepare(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            var events = clip.Events;
            for (var i = 0; i < events.Count; i++) CallsOf(events[i].Operation);
        }
    }

    internal void Raise(string operation)
    {
        var calls = CallsOf(operation);
        if (calls.Length == 0 && reported.Add(operation))
        {
            Log.Warning($"No behaviour on {owner} has an operation '{operation}' for a clip event.");
        }
        foreach (var call in calls)
            if (((Behaviour)call.Target!).IsActiveAndEnabled) call();
    }

    Action[] CallsOf(string operation)
    {
        if (!BehavioursUnchanged())
        {
            behaviours.Clear();
            owner.GetComponents(behaviours);
            receivers.Clear();
            reported.Clear();
        }
        if (!receivers.TryGetValue(operation, out var calls))
        {
            calls = Resolve(operation);
            receivers.Add(operation, calls);
        }
        return calls;
    }

    bool BehavioursUnchanged()
    {
        var components = owner.Components;
        var index = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            if (index >= behaviours.Count || behaviours[index] != behaviour) return false;
            index++;
        }
        return index == behaviours.Count;
    }

    Action[] Resolve(string operation)
    {
        var calls = new List<Action>();
        foreach (var behaviour in behaviours)
        {
            if (MethodOf(behaviour.GetType(), operation) is { } method)
            {
                calls.Add((Action)Delegate.CreateDelegate(typeof(Action), behaviour, method));
            }
        }
        return [.. calls];
    }

    /// <summary>A parameterless instance method returning nothing, declared by the type or a base below <see cref="Behaviour"/>.</summary>
    static MethodInfo? MethodOf(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var found)) return found;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, Lookup, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void) && !method.IsGenericMethodDefinition)
            {
                found = method;
                break;
            }
        }
        methods.Add((type, name), found);
        return found;
    }
}
