namespace GaleBlade.Engine;

/// <summary>
/// Enters engine components into the subsystems that walk them, and takes them out again. Renderers,
/// particle systems, trails, canvases and animation components take part while their object is active in
/// the hierarchy; cameras and joysticks, being behaviours, while they run. Lists keep the order in which
/// their members joined, which is the order they are drawn and updated in.
/// </summary>
/// <remarks>Destruction deactivates a component first, so it leaves here as well.</remarks>
sealed class SubsystemMembership(RenderWorld rendering, UserInterface ui, AnimationRunner animation)
{
    internal void Activated(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: rendering.MeshRenderers.Add(renderer); break;
            case SkinnedMeshRenderer renderer: rendering.SkinnedMeshRenderers.Add(renderer); break;
            case ParticleSystem system: rendering.ParticleSystems.Add(system); break;
            case TrailRenderer trail: rendering.Trails.Add(trail); break;
            case Canvas canvas: ui.AddCanvas(canvas); break;
            case AnimationComponent player: animation.Add(player); break;
        }
    }

    internal void Deactivated(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: rendering.MeshRenderers.Remove(renderer); break;
            case SkinnedMeshRenderer renderer: rendering.SkinnedMeshRenderers.Remove(renderer); break;
            case ParticleSystem system: rendering.ParticleSystems.Remove(system); break;
            case TrailRenderer trail: rendering.Trails.Remove(trail); break;
            case Canvas canvas: ui.RemoveCanvas(canvas); break;
            case AnimationComponent player: animation.Remove(player); break;
        }
    }

    internal void Started(Behaviour behaviour)
    {
        switch (behaviour)
        {
            case Camera camera: rendering.Cameras.Add(camera); break;
            case VirtualJoystick joystick: ui.AddJoystick(joystick); break;
        }
    }

    internal void Stopped(Behaviour behaviour)
    {
        switch (behaviour)
        {
            case Camera camera: rendering.Cameras.Remove(camera); break;
            case VirtualJoystick joystick: ui.RemoveJoystick(joystick); break;
        }
    }
}
