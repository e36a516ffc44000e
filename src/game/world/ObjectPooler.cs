using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// Keeps every fire ball, tornado, portal and arrow it ever made under its own node and hands out a free
/// one of the asked kind before it makes another. An object's kind is its tag; it is free while inactive.
/// </summary>
public sealed class ObjectPooler : Behaviour
{
    public static ObjectPooler instance = null!;

    /// <summary>Every instance made so far, in creation order; only grows.</summary>
    [NonSerialized] public List<SceneObject> pooledObjects = [];
    public SceneObject? arrowGO;
    public SceneObject? tornadoGO;
    public SceneObject? portalGO;
    public SceneObject? fireBall;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    /// <summary>A free object of the kind, activated where it last was (a new one where its prototype puts it).</summary>
    public SceneObject Spawn(PoolType poolType)
    {
        var found = FindFree(poolType);
        if (found is not null)
        {
            found.SetActive(true);
            return found;
        }
        return Keep(GetObj(poolType) ?? throw NoPrototype(poolType));
    }

    /// <summary>A free object of the kind, placed before it is activated so that its enable hooks see the new place.</summary>
    public SceneObject Spawn(PoolType poolType, Vector3 pos, Quaternion rot)
    {
        var found = FindFree(poolType);
        if (found is not null)
        {
            found.Node.Position = pos;
            found.Node.Rotation = rot;
            found.SetActive(true);
            return found;
        }
        // Cloned straight into its place: it enters the scene, and runs its hooks, already there.
        return Keep(SceneObject.Instantiate(Prototype(poolType) ?? throw NoPrototype(poolType), pos, rot, Node));
    }

    public void Despawn(SceneObject obj) => obj.SetActive(false);

    /// <summary>Makes free objects of the kind until it holds at least <paramref name="count"/>, so that the fight that follows takes them rather than cloning.</summary>
    public void Prewarm(PoolType poolType, int count)
    {
        var tag = TagOf(poolType);
        var held = 0;
        for (var i = 0; i < pooledObjects.Count; i++)
            if (pooledObjects[i].CompareTag(tag)) held++;
        for (; held < count; held++)
        {
            var made = GetObj(poolType) ?? throw NoPrototype(poolType);
            made.SetActive(false);
            // Fire balls and tornadoes carry a maintained effect in flight: its registry table is made now, not at the first throw.
            EffectManager.PrepareTarget(made.Node, 1);
            pooledObjects.Add(made);
        }
    }

    /// <summary>Deactivates every object in use; those already inactive are left alone.</summary>
    public void DespawnAll()
    {
        for (var i = 0; i < pooledObjects.Count; i++)
            if (pooledObjects[i].ActiveSelf) pooledObjects[i].SetActive(false);
    }

    /// <summary>A new instance of the kind under the pool's node, not yet listed; null for a value outside the four kinds.</summary>
    public SceneObject? GetObj(PoolType type) => Prototype(type) is { } prototype ? SceneObject.Instantiate(prototype, Node) : null;

    SceneObject? FindFree(PoolType poolType)
    {
        var tag = TagOf(poolType);
        for (var i = 0; i < pooledObjects.Count; i++)
        {
            var candidate = pooledObjects[i];
            if (!candidate.ActiveInHierarchy && candidate.CompareTag(tag)) return candidate;
        }
        return null;
    }

    SceneObject Keep(SceneObject made)
    {
        made.SetActive(true);
        pooledObjects.Add(made);
        return made;
    }

    SceneObject? Prototype(PoolType type) => type switch
    {
        PoolType.arrow => arrowGO,
        PoolType.tornado => tornadoGO,
        PoolType.portal => portalGO,
        PoolType.fireBall => fireBall,
        _ => null,
    };

    static ArgumentOutOfRangeException NoPrototype(PoolType type) => new(nameof(type), type, "The pool has no prototype for this kind.");

    // The kinds' names as tags, without a string made per spawn.
    static string TagOf(PoolType type) => type switch
    {
        PoolType.arrow => ObjectTags.Arrow,
        PoolType.tornado => ObjectTags.Tornado,
        PoolType.portal => ObjectTags.Portal,
        PoolType.fireBall => ObjectTags.FireBall,
        _ => "",
    };
}
