using System.Reflection;

namespace GaleBlade.Engine;

/// <summary>
/// Calls clip events by operation name on the behaviours of one object. Names are resolved to
/// delegates the first time they are raised, and again only when the object's behaviours change.
/// </summary>
sealed class EventDispatcher
{
    const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), MethodInfo?> methods = [];

    readonly SceneObject owner;
    readonly List<Behaviour> behaviours = [];
    readonly Dictionary<string, Action[]> receivers = [];

    internal EventDispatcher(SceneObject owner) => this.owner = owner;

    internal void Raise(string operation)
    {
        if (!BehavioursUnchanged())
        {
            behaviours.Clear();
            owner.GetComponents(behaviours);
            receivers.Clear();
        }
        if (!receivers.TryGetValue(operation, out var calls))
        {
            calls = Resolve(operation);
            receivers.Add(operation, calls);
        }
        foreach (var call in calls)
            if (((Behaviour)call.Target!).IsActiveAndEnabled) call();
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
                calls.Add((Action)Delegate.CreateDelegate(typeof(Action), behaviour, method));
        }

        if (calls.Count == 0) Log.Warning($"No behaviour on {owner} has an operation '{operation}' for a clip event.");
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
