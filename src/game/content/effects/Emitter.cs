using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>Particle systems and child nodes for effect prototypes: started only by their effect, small capacities.</summary>
public static class Emitter
{
    /// <summary>A system on <paramref name="owner"/> that waits for its effect to play it.</summary>
    public static ParticleSystem On(SceneObject owner, Material material, int capacity, bool looping)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = looping;
        system.MaxParticles = capacity;
        system.RateOverTime = 0f;
        system.StartSpeed = new FloatRange(0f);
        system.Material = material;
        return system;
    }

    /// <summary>A burst of <paramref name="count"/> at the start of a short single cycle.</summary>
    public static ParticleSystem Burst(SceneObject owner, Material material, int count)
    {
        var system = On(owner, material, count, looping: false);
        system.Duration = 0.1f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, Vector3 localEuler = default)
    {
        var child = new SceneObject(name, parent);
        child.Node.LocalPosition = localPosition;
        child.Node.LocalRotation = Quat.Euler(localEuler);
        return child;
    }

    /// <summary>A child whose forward (the cone's axis) points at the parent's origin.</summary>
    public static SceneObject Facing(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name, parent);
        child.Node.LocalPosition = localPosition;
        child.Node.LocalRotation = Quat.LookRotation(-localPosition);
        return child;
    }
}
