namespace GaleBlade.Engine;

/// <summary>
/// Everything the host draws this frame: renderers, particle systems and trails of active objects and
/// the enabled cameras. The engine only describes the picture; the desktop renderer walks these
/// lists after each frame. Particles and trails advance in their own phase (<see cref="ParticleRunner"/>).
/// </summary>
public sealed class RenderWorld
{
    public RenderList<MeshRenderer> MeshRenderers { get; } = new();
    public RenderList<SkinnedMeshRenderer> SkinnedMeshRenderers { get; } = new();
    public RenderList<ParticleSystem> ParticleSystems { get; } = new();
    public RenderList<TrailRenderer> Trails { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();

    /// <summary>The first enabled camera flagged main, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.IsMain) return camera;
            return null;
        }
    }
}
