using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// Starts, modifies, finishes, detaches and despawns the effects that gameplay asks for by name on a target node.
/// </summary>
/// <remarks>
/// Flows, all on the main thread:
/// <list type="number">
/// <item>Spawn: the pool hands out an instance (cloned on first use); it joins the active list, a maintained
/// one is registered under (target, name), it moves under "Active", is initialised, activated and played.</item>
/// <item>Every frame: every 1000th update sweeps destroyed targets out of the registry; then for each active
/// instance the time check (maintained only), its <c>EffectUpdate</c>, and, once finished, its despawn
/// countdown; last, the instances whose countdown ran out go back to the pool.</item>
/// <item>After the frame's updates: each active instance's <c>EffectLateUpdate</c>.</item>
/// <item>Finishing (maintained only): the kind's <c>Finish</c>, no time limit, out of the registry, optionally
/// detached, then the countdown runs. A one-shot is finished from its spawn and never hears <c>Finish</c>.</item>
/// </list>
/// Instances are children of "Active", never of their targets: they follow through their own update, so
/// destroying a target destroys none of them. The per-frame update allocates nothing.
/// </remarks>
public sealed partial class EffectManager : Behaviour
{
    const int SweepInterval = 1000;

    static EffectManager? instance;

    Node active = null!;
    EffectLibrary library = null!;
    EffectPool pool = null!;
    readonly List<Effect> effects = new(100);
    readonly Dictionary<Node, Dictionary<string, Effect>> targetSheet = [];
    readonly List<Effect> despawnBuffer = new(10);
    readonly List<Effect> finishBuffer = new(10);
    readonly List<Node> deadTargets = [];
    float deltaTime;
    int frame;

    /// <summary>The manager the static operations use: the one created last, while it exists.</summary>
    public static EffectManager Instance => instance!;

    /// <summary>Every spawned instance not yet despawned, in no particular order.</summary>
    public IReadOnlyList<Effect> Effects => effects;

    public EffectLibrary Library => library;

    public EffectPool Pool => pool;

    protected override void OnCreate()
    {
        library = GetComponent<EffectLibrary>() ?? SceneObject.AddComponent<EffectLibrary>();
        pool = GetComponent<EffectPool>() ?? SceneObject.AddComponent<EffectPool>();
        var holder = new SceneObject("Active");
        holder.Node.SetParent(Node, keepWorld: true);
        active = holder.Node;
        // An entry without a prototype has nothing to set up; requests for it are refused later.
        foreach (var prototype in library.library.Values)
            if (IsLive(prototype)) prototype!.ManagerInitialize();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        RegularClearNullTarget();
        deltaTime = Time.DeltaTime;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.maintain) FinishCheck(effect);
            effect.EffectUpdate();
            if (effect.finished) UpdateFinished(effect);
        }
        ClearDespawnBuffer();
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < effects.Count; i++) effects[i].EffectLateUpdate();
    }

    void AddEffect(EffectArgs args)
    {
        if (args.name is null)
        {
            Log.Warning("name parameter can't be null when creat effect");
            return;
        }
        var effect = pool.Spawn(args.name);
        if (effect is null) return;
        effects.Add(effect);
        if (effect.maintain) targetSheet.NestedTryAdd(args.target, args.name, effect);
        effect.Node.SetParent(active, keepWorld: true);
        effect.finished = !effect.maintain;
        effect.Initialize(args);
        effect.despawnCountdownRemnant = effect.despawnCountdown;
        effect.SceneObject.SetActive(true);
        effect.Play();
    }

    Effect? GetEffect(EffectArgs args) => GetEffect(args.target, args.name);

    Effect? GetEffect(Node target, string? name) =>
        name is not null && targetSheet.NestedTryGetValue(target, name, out var effect) ? effect : null;

    void FinishCheck(Effect effect)
    {
        if (effect.TimeRemnant is not { } remnant) return;
        if (remnant <= 0f || (effect.FinishWhenLostTarget && !effect.Target.IsLive())) Finish(effect);
        if (effect.TimeRemnant is { } left) effect.TimeRemnant = left - deltaTime;
    }

    void UpdateFinished(Effect effect)
    {
        effect.despawnCountdownRemnant -= deltaTime;
        if (effect.despawnCountdownRemnant <= 0f) despawnBuffer.Add(effect);
    }

    void RegularClearNullTarget()
    {
        frame++;
        if (frame < SweepInterval) return;
        SweepNullTargets();
        frame = 0;
    }

    void SweepNullTargets()
    {
        foreach (var target in targetSheet.Keys)
            if (!target.IsLive()) deadTargets.Add(target);
        foreach (var target in deadTargets) targetSheet.Remove(target);
        deadTargets.Clear();
    }
}
