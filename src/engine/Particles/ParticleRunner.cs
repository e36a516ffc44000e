namespace GaleBlade.Engine;

/// <summary>The particles-and-trails phase of the frame: the active particle systems and trails advance on scaled time, after the late hooks.</summary>
sealed class ParticleRunner(RenderWorld rendering)
{
    internal void Advance(float deltaTime)
    {
        var systems = rendering.ParticleSystems;
        for (var i = 0; i < systems.Count; i++) systems[i].Simulate(deltaTime);
        var trails = rendering.Trails;
        for (var i = 0; i < trails.Count; i++) trails[i].Simulate(deltaTime);
    }
}
