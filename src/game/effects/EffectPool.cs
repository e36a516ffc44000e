using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// Parked effect instances by name under the manager's "Pool" node. Instances are cloned only when
/// none of their name is parked, and the one parked last is reused first.
/// </summary>
public sealed class EffectPool : Behaviour
{
    EffectLibrary library = null!;
    Node poolGO = null!;
    Dictionary<string, List<Effect>>? pool;

    protected override void OnStart() => Prepare();

    /// <summary>Instances parked now, of every name.</summary>
    public int ParkedCount
    {
        get
        {
            if (pool is null) return 0;
            var count = 0;
            foreach (var parked in pool.Values) count += parked.Count;
            return count;
        }
    }

    /// <summary>An inactive instance named <paramref name="name"/>, or null when the library has no live prototype for it.</summary>
    public Effect? Spawn(string name)
    {
        Prepare();
        if (pool!.TryGetValue(name, out var parked) && parked.Count > 0)
        {
            var last = parked[^1];
            parked.RemoveAt(parked.Count - 1);
            return last;
        }
        var prototype = library.GetEffectCarrier(name);
        return prototype is null ? null : Clone(prototype, name);
    }

    /// <summary>Clones instances of <paramref name="name"/> until at least <paramref name="count"/> are parked, so that the fight that follows takes them rather than cloning.</summary>
    public void Prewarm(string name, int count)
    {
        Prepare();
        var prototype = library.GetEffectCarrier(name);
        if (prototype is null) return;
        var held = pool!.TryGetValue(name, out var parked) ? parked.Count : 0;
        for (; held < count; held++) Despawn(Clone(prototype, name));
    }

    static Effect Clone(Effect prototype, string name)
    {
        var clone = SceneObject.Instantiate(prototype);
        clone.SetName(name);
        clone.SceneObject.SetActive(false);
        return clone;
    }

    /// <summary>Parks an instance: inactive, under "Pool", in the list of its name.</summary>
    public void Despawn(Effect effect)
    {
        Prepare();
        if (!pool!.TryGetValue(effect.Name, out var parked))
        {
            parked = [];
            pool.Add(effect.Name, parked);
        }
        Invariant.That(!parked.Contains(effect), effect, "was parked twice");
        Invariant.That(GetComponent<EffectManager>()?.Effects.Contains(effect) != true, effect, "was parked while still active");
        effect.SceneObject.SetActive(false);
        effect.LetGoOfTarget();
        parked.Add(effect);
        effect.Node.SetParent(poolGO, keepWorld: true);
    }

    /// <summary>Destroys every parked instance; the next spawn of each name clones again.</summary>
    public void ClearPool()
    {
        if (pool is null) return;
        foreach (var parked in pool.Values)
        {
            foreach (var effect in parked) Destroy(effect.SceneObject);
            parked.Clear();
        }
    }

    // The pool sets itself up before its first frame; a request in the very frame the manager was built
    // comes earlier, so spawning and parking set it up on demand as well.
    void Prepare()
    {
        if (pool is not null) return;
        // The library of this object's manager: another scene's manager may hold Instance.
        library = GetComponent<EffectLibrary>() ?? SceneObject.AddComponent<EffectLibrary>();
        pool = [];
        var holder = new SceneObject("Pool");
        holder.Node.SetParent(Node, keepWorld: true);
        poolGO = holder.Node;
        foreach (var name in library.library.Keys) pool.Add(name, []);
    }
}
