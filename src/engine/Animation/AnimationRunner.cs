namespace GaleBlade.Engine;

/// <summary>The animation phase of the frame: every running animation component advances and poses, then events are raised.</summary>
sealed class AnimationRunner
{
    readonly List<AnimationComponent> running = [];
    readonly List<AnimationComponent> withEvents = [];

    internal void Add(AnimationComponent component)
    {
        if (component.IsRunning) return;
        component.IsRunning = true;
        running.Add(component);
    }

    internal void Remove(AnimationComponent component)
    {
        if (!component.IsRunning) return;
        component.IsRunning = false;
        running.Remove(component);
    }

    internal void Advance(float deltaTime)
    {
        // Events run game code, which may switch components on or off: they come after every rig is posed.
        withEvents.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var component = running[i];
            if (component.Plays && component.Advance(deltaTime)) withEvents.Add(component);
        }
        for (var i = 0; i < withEvents.Count; i++)
        {
            var component = withEvents[i];
            if (component.IsRunning && component.Plays) component.RaiseEvents();
        }
        withEvents.Clear();
    }
}
