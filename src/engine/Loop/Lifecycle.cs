/*
 * Moves each behaviour through the stages New, Created, Started and Destroyed and calls its hooks
 * on the way. Adding a component or changing an object's active state leads to Activate or
 * Deactivate, which inform the subsystems and run or stop behaviours through Enable and Disable.
 * Enable queues a behaviour that has not started yet; RunPendingStarts empties that queue, and
 * only then do the update, late update and GUI passes reach it. Destruction is queued too and
 * waits for CarryOutDestructions. Hooks can call back in here, so Stage, IsRunning and ToldActive
 * are set before the hooks they guard.
 */
namespace GaleBlade.Engine;

/// <summary>
/// Calls behaviour hooks at their points of the frame. Lists are only appended to during a frame
/// (walks stop at the count they started with); removals wait for <see cref="Compact"/> at its end.
/// </summary>
sealed class Lifecycle
{
    /// <summary>
    /// In order of creation, which is also the order of the update passes. Destroyed entries stay
    /// until Compact, and the stage checks skip them meanwhile.
    /// </summary>
    readonly List<Behaviour> behaviours = [];
    readonly List<Behaviour> pendingStarts = [];
    readonly List<Behaviour> startingNow = [];
    readonly List<EngineObject> pendingDestroys = [];
    readonly List<EngineObject> destroyingNow = [];
    readonly RoutineRunner routines;
    readonly SubsystemMembership subsystems;
    static readonly Predicate<Behaviour> IsGone = b => b.Stage == LifecycleStage.Destroyed;

    internal Lifecycle(RoutineRunner routines, SubsystemMembership subsystems)
    {
        this.routines = routines;
        this.subsystems = subsystems;
    }

    /// <summary>
    /// On an inactive object nothing runs yet, not even OnCreate; that waits until RefreshHierarchy
    /// finds the object active.
    /// </summary>
    internal void ComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy) Activate(component);
    }

    /// <summary>Brings the hooks of an object and its descendants in line with their active state.</summary>
    internal void RefreshHierarchy(SceneObject obj)
    {
        var active = obj.ComputeActiveInHierarchy();
        var changed = active != obj.ActiveInHierarchy;
        // Stored before any hook runs, because Refresh reads it to decide whether a behaviour
        // should run.
        obj.SetActiveInHierarchy(active);
        if (changed)
        {
            // Hooks may add components; those added here are handled by AddComponent itself.
            var count = obj.Components.Count;
            for (var i = 0; i < count; i++)
            {
                // A hook that switched the object back has already brought the rest in line.
                if (obj.ActiveInHierarchy != active) return;
                var component = obj.Components[i];
                if (component.IsDestroyed) continue;
                if (active) Activate(component);
                else Deactivate(component);
            }
        }
        var node = obj.Node;
        for (var i = 0; i < node.ChildCount;)
        {
            var child = node.GetChild(i);
            RefreshHierarchy(child.SceneObject);
            i = IndexAfter(node, i, child);
        }
    }

    /// <summary>Where a walk of <paramref name="parent"/>'s children goes on after <paramref name="visited"/>, which its hooks may have moved away.</summary>
    static int IndexAfter(Node parent, int index, Node visited)
    {
        // With children A, B, C and A visited at index 0: if A stayed, the walk goes on at 1; if a
        // hook put a new child before it, A is found at 1 and the walk goes on at 2; if A left, B
        // has slid into index 0, so the index stays.
        if (index < parent.ChildCount && parent.GetChild(index) == visited) return index + 1;
        var now = parent.IndexOfChild(visited);
        return now >= 0 ? now + 1 : index;
    }

    internal void Refresh(Behaviour behaviour)
    {
        var shouldRun = behaviour.Enabled && behaviour.SceneObject.ActiveInHierarchy && !behaviour.IsDestroyed;
        if (shouldRun && !behaviour.IsRunning) Enable(behaviour);
        else if (!shouldRun && behaviour.IsRunning) Disable(behaviour);
    }

    void Activate(Component component)
    {
        if (!component.ToldActive)
        {
            component.ToldActive = true;
            subsystems.Activated(component);
            component.OnActiveChanged(true);
        }
        if (component is not Behaviour behaviour) return;
        if (behaviour.Stage == LifecycleStage.New)
        {
            // Set before OnCreate, so that a nested activation from that hook cannot create the
            // behaviour again.
            behaviour.Stage = LifecycleStage.Created;
            behaviours.Add(behaviour);
            behaviour.OnCreate();
        }
        // OnCreate runs even for a disabled behaviour. The flags are read only now, so a behaviour
        // that its own OnCreate disabled gets no OnEnable.
        Refresh(behaviour);
    }

    void Deactivate(Component component)
    {
        // The reverse of Activate: the behaviour stops first, then the subsystems and the
        // component are told.
        if (component is Behaviour { IsRunning: true } behaviour) Disable(behaviour);
        if (!component.ToldActive) return;
        component.ToldActive = false;
        subsystems.Deactivated(component);
        component.OnActiveChanged(false);
    }

    void Enable(Behaviour behaviour)
    {
        behaviour.IsRunning = true;
        // Switching off and on again before the start pass must not queue it twice, and a
        // behaviour already started gets no second OnStart.
        if (behaviour.Stage == LifecycleStage.Created && !behaviour.QueuedForStart)
        {
            behaviour.QueuedForStart = true;
            pendingStarts.Add(behaviour);
        }
        subsystems.Started(behaviour);
        behaviour.OnEnable();
    }

    void Disable(Behaviour behaviour)
    {
        behaviour.IsRunning = false;
        routines.StopAll(behaviour);
        behaviour.OnDisable();
        // Told after OnDisable, mirroring Enable, which tells the subsystems before OnEnable.
        subsystems.Stopped(behaviour);
    }

    internal void RunPendingStarts()
    {
        // Behaviours enabled by these hooks start next frame.
        startingNow.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var behaviour in startingNow)
        {
            // Cleared before the checks below, or a behaviour skipped for being disabled could
            // never queue again.
            behaviour.QueuedForStart = false;
            Invariant.That(behaviour.Stage != LifecycleStage.Started, behaviour, "was started twice");
            if (behaviour.Stage != LifecycleStage.Created) continue;
            if (!behaviour.IsRunning)
                continue; // it queues again when it is next enabled
            behaviour.Stage = LifecycleStage.Started;
            behaviour.OnStart();
        }
        startingNow.Clear();
    }

    internal void RunUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            // Checked at each visit, so a behaviour disabled by an earlier hook of this same pass
            // is skipped.
            if (behaviour.Stage == LifecycleStage.Started && behaviour.IsRunning) behaviour.OnUpdate();
        }
    }

    internal void RunLateUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Stage == LifecycleStage.Started && behaviour.IsRunning) behaviour.OnLateUpdate();
        }
    }

    internal void RunGui()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Stage == LifecycleStage.Started && behaviour.IsRunning) behaviour.OnGui();
        }
    }

    internal void QueueDestroy(EngineObject obj) => pendingDestroys.Add(obj);

    /// <summary>Destroys everything queued, including what the destroy hooks queue in turn.</summary>
    internal void CarryOutDestructions()
    {
        while (pendingDestroys.Count > 0)
        {
            destroyingNow.AddRange(pendingDestroys);
            pendingDestroys.Clear();
            foreach (var obj in destroyingNow)
            {
                // An object may be queued twice, or be a component of an object destroyed earlier
                // in the batch.
                if (obj.IsDestroyed) continue;
                if (obj is SceneObject sceneObject) DestroyObject(sceneObject);
                else if (obj is Component component) DestroyComponent(component, detach: true);
            }
            destroyingNow.Clear();
        }
    }

    void DestroyObject(SceneObject obj)
    {
        obj.Node.DetachForDestruction();
        DestroyTree(obj);
    }

    void DestroyTree(SceneObject obj)
    {
        obj.BeingDestroyed = true;
        // The count is read on every turn, so components added by the destroy hooks go too. They
        // are not detached, since removal would shift the list under the index.
        for (var i = 0; i < obj.Components.Count; i++)
        {
            var component = obj.Components[i];
            if (!component.IsDestroyed) DestroyComponent(component, detach: false);
        }
        obj.MarkDestroyed();
        obj.SetActiveInHierarchy(false);
        var node = obj.Node;
        for (var i = 0; i < node.ChildCount;)
        {
            var child = node.GetChild(i);
            DestroyTree(child.SceneObject);
            // A child that its own hooks moved out has gone all the same: take it out of its new place too.
            if (child.Parent != node) child.DetachForDestruction();
            i = IndexAfter(node, i, child);
        }
    }

    void DestroyComponent(Component component, bool detach)
    {
        Deactivate(component);
        if (component is Behaviour behaviour)
        {
            Invariant.That(behaviour.Stage != LifecycleStage.Destroyed, behaviour, "was destroyed twice");
            // OnDestroy pairs with OnCreate: a behaviour whose object was never active had
            // neither.
            var wasCreated = behaviour.Stage != LifecycleStage.New;
            behaviour.Stage = LifecycleStage.Destroyed;
            if (wasCreated) behaviour.OnDestroy();
        }
        component.OnRemoved();
        component.MarkDestroyed();
        if (detach) component.SceneObject.RemoveComponent(component);
    }

    internal void Compact() => behaviours.RemoveAll(IsGone);
}
