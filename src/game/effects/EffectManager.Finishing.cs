namespace EffectControl;

public sealed partial class EffectManager
{
    void Finish(Effect effect)
    {
        effect.Finish();
        effect.TimeRemnant = null;
        if (effect.maintain) Unregister(effect);
        if (effect.DetachWhenFinish) effect.Target = null;
        effect.finished = true;
    }

    void Unregister(Effect effect)
    {
        // The sweep may have dropped a destroyed target's table; a detached effect has no target at all.
        if (effect.Target is null || !targetSheet.TryGetValue(effect.Target, out var table)) return;
        // Only its own entry: a later request on the same target may have registered a new instance.
        if (table.TryGetValue(effect.Name, out var registered) && registered == effect) table.Remove(effect.Name);
    }

    void DetachInternal(Effect effect)
    {
        if (effect.FinishWhenLostTarget) Finish(effect);
        // A detached effect leaves the registry too, so the next request for the pair starts a fresh one
        // instead of finding an instance that no longer shows on the target.
        if (effect.maintain) Unregister(effect);
        effect.Target = null;
    }

    void FinishAllMaintained()
    {
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.maintain && !effect.finished) Finish(effect);
        }
    }

    void FinishAllOn(Node target)
    {
        if (!targetSheet.TryGetValue(target, out var table)) return;
        // Finishing removes entries from the table, so collect first; a kind's Finish may come back here, so each call keeps to its own stretch of the buffer.
        var start = finishBuffer.Count;
        foreach (var effect in table.Values)
            if (effect.maintain && !effect.finished) finishBuffer.Add(effect);
        for (var i = start; i < finishBuffer.Count; i++) Finish(finishBuffer[i]);
        finishBuffer.RemoveRange(start, finishBuffer.Count - start);
    }

    void ClearDespawnBuffer()
    {
        for (var i = 0; i < despawnBuffer.Count; i++)
        {
            var effect = despawnBuffer[i];
            // An instance queued twice in one frame is parked once.
            if (effects.ToBackRemove(effect) >= 0) pool.Despawn(effect);
        }
        despawnBuffer.Clear();
    }
}
