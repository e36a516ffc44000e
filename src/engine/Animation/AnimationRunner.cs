using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>The animation phase of the frame: every running animation component advances and poses, then events are raised.</summary>
sealed class AnimationRunner
{
    readonly List<AnimationComponent> running = [];
    readonly List<AnimationComponent> withEvents = [];
    int frame;
    int lastPhase;

    internal void Add(AnimationComponent component)
    {
        if (component.IsRunning) return;
        component.IsRunning = true;
        component.PosePhase = lastPhase++ % AnimationComponent.UnseenPoseInterval;
        running.Add(component);
    }

    internal void Remove(AnimationComponent component)
    {
        if (!component.IsRunning) return;
        component.IsRunning = false;
        running.Remove(component);
    }

    /// <summary>Advances every running component; <paramref name="camera"/> on a screen of <paramref name="screenSize"/> decides which rigs are seen.</summary>
    internal void Advance(float deltaTime, Camera? camera, Vector2 screenSize)
    {
        ViewVolume? view = camera is not null && screenSize.X > 0f && screenSize.Y > 0f ? new ViewVolume(camera, screenSize) : null;
        frame++;
        // Events run game code, which may switch components on or off: they come after every rig is posed.
        withEvents.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var component = running[i];
            if (!component.Plays) continue;
            var pose = (frame + component.PosePhase) % component.PoseInterval(view) == 0;
            if (component.Advance(deltaTime, pose)) withEvents.Add(component);
        }
        for (var i = 0; i < withEvents.Count; i++)
        {
            var component = withEvents[i];
            if (component.IsRunning && component.Plays) component.RaiseEvents();
        }
        withEvents.Clear();
    }
}
