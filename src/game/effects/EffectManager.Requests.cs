namespace EffectControl;

/// <remarks>
/// Starting an effect needs a manager. Without one no effect runs, so the requests that act on running
/// effects (modify, finish, detach, despawn, sweep) have nothing to do and return.
/// </remarks>
public sealed partial class EffectManager
{
    /// <summary>Starts <paramref name="name"/> on <paramref name="target"/> with no time limit, or modifies the running one.</summary>
    public static void AutoEffect(Node target, string? name) => AutoEffect(new EffectArgs(name, target, null));

    /// <summary>Modifies the registered effect of the pair, or spawns a new one.</summary>
    public static void AutoEffect(EffectArgs args)
    {
        var manager = Instance;
        var effect = manager.GetEffect(args);
        if (effect is not null) effect.Modify(args);
        else manager.AddEffect(args);
    }

    /// <summary>Gives <paramref name="target"/> its registry table now, with room for <paramref name="effects"/> maintained effects, so that registering them makes nothing.</summary>
    public static void PrepareTarget(Node target, int effects)
    {
        var sheet = Instance.targetSheet;
        if (!sheet.TryGetValue(target, out var table)) sheet[target] = table = [];
        table.EnsureCapacity(effects);
    }

    public static void NewEffect(Node target, string? name, float? timeRemnant, object? customArgs) =>
        NewEffect(new EffectArgs(name, target, timeRemnant, customArgs));

    /// <summary>Spawns a new effect unless the pair already has a registered one.</summary>
    public static void NewEffect(EffectArgs args)
    {
        var manager = Instance;
        if (manager.GetEffect(args) is null) manager.AddEffect(args);
    }

    public static void ModifyEffect(Node target, string? name, object? customArg) =>
        ModifyEffect(new EffectArgs(name, target, customArg));

    public static void ModifyEffect(EffectArgs args)
    {
        if (instance is not { } manager) return;
        var effect = manager.GetEffect(args);
        if (IsLive(effect)) effect!.Modify(args);
    }

    /// <summary>Finishes the registered effect of the pair; one-shot effects are never registered.</summary>
    public static void Finish(Node target, string? name)
    {
        if (instance is not { } manager) return;
        var effect = manager.GetEffect(target, name);
        if (IsLive(effect)) manager.Finish(effect!);
    }

    /// <summary>Finishes every running maintained effect of the target; its one-shot effects run on.</summary>
    public static void FinishEffectOn(Node target) => instance?.FinishAllOn(target);

    public static void FinishAllEffect() => instance?.FinishAllMaintained();

    /// <summary>Finishes the target's effects, then despawns at once whatever its registry table still holds.</summary>
    public static void DespawnEffectOn(Node target)
    {
        if (instance is not { } manager) return;
        manager.FinishAllOn(target);
        if (!manager.targetSheet.TryGetValue(target, out var table)) return;
        manager.despawnBuffer.AddRange(table.Values);
        manager.ClearDespawnBuffer();
    }

    /// <summary>Finishes everything and parks every instance in the pool at once.</summary>
    public static void DespawnAllEffect()
    {
        if (instance is not { } manager) return;
        manager.FinishAllMaintained();
        manager.despawnBuffer.AddRange(manager.effects);
        manager.ClearDespawnBuffer();
    }

    public static void Detach(Node target, string? name)
    {
        if (instance is not { } manager) return;
        var effect = manager.GetEffect(target, name);
        if (IsLive(effect)) manager.DetachInternal(effect!);
    }

    public static void DetachAll(Node target)
    {
        if (instance is not { } manager) return;
        if (!manager.targetSheet.TryGetValue(target, out var table)) return;
        // Detaching changes the table.
        foreach (var effect in table.Values.ToArray()) manager.DetachInternal(effect);
    }

    /// <summary>Queues an instance for despawn at the end of the current manager's next update.</summary>
    public static void AddToDespawnBuffer(Effect effect) => Instance.despawnBuffer.Add(effect);

    /// <summary>Removes every target that is no longer live from the registry; their effects run on.</summary>
    public static void ClearNullTarget() => instance?.SweepNullTargets();
}
