using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// Emits and simulates particles on scaled time, after the late hooks of each frame, while its object
/// is active. Particle systems on child objects are its child systems: <see cref="Play"/>,
/// <see cref="Stop"/>, <see cref="Clear"/> and <see cref="IsAlive"/> include them unless told not to.
/// </summary>
/// <remarks>
/// Each system draws its own seed from the engine's random source when it is created, so a run is
/// repeatable. Particles live in a fixed array of <see cref="MaxParticles"/>; once it exists the
/// simulation allocates nothing. Deactivating the object stops the system and drops its particles.
/// The gradient and curve properties hand out and take copies: a change takes effect when it is assigned back.
/// </remarks>
public sealed partial class ParticleSystem : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    const int MaxCyclesPerStep = 64;

    [EditorSet] float duration = 5f;
    [EditorSet] FloatRange startLifetime = new(5f);
    [EditorSet] float rateOverTime = 10f;
    [EditorSet] List<ParticleBurst> bursts = [];
    [EditorSet] int maxParticles = 1000;
    [EditorSet] Gradient colorOverLifetime = new();
    [EditorSet] FloatCurve sizeOverLifetime = FloatCurve.Constant(1f);

    RandomSource random = null!; // seeded in OnAttached
    Particle[] particles = [];
    int particleCount;
    bool emitting;
    float playbackTime;
    float emissionDebt;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is positive.");
    }

    /// <summary>Emission starts over after each <see cref="Duration"/>; otherwise it stops after one.</summary>
    [field: EditorSet] public bool Looping { get; set; } = true;

    /// <summary>Start playing whenever the object becomes active.</summary>
    [field: EditorSet] public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives; both bounds must be positive.</summary>
    public FloatRange StartLifetime
    {
        get => startLifetime;
        set => startLifetime = value.Min > 0f && value.Max > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A lifetime is positive.");
    }

    [field: EditorSet] public FloatRange StartSpeed { get; set; } = new(5f);

    [field: EditorSet] public FloatRange StartSize { get; set; } = new(1f);

    [field: EditorSet] public Color StartColor { get; set; } = Color.White;

    /// <summary>How much of <see cref="Gravity"/> pulls the particles.</summary>
    [field: EditorSet] public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime
    {
        get => rateOverTime;
        set => rateOverTime = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rate is not negative.");
    }

    public List<ParticleBurst> Bursts => bursts;

    /// <summary>The most particles alive at once; new ones beyond it are not emitted.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The capacity is not negative.");
            maxParticles = value;
            if (particles.Length != 0 && particles.Length != value) Reallocate();
        }
    }

    [field: EditorSet] public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's disc.</summary>
    [field: EditorSet] public float ShapeRadius { get; set; } = 1f;

    /// <summary>Widest angle from forward of a cone, in degrees.</summary>
    [field: EditorSet] public float ShapeAngle { get; set; } = 25f;

    [field: EditorSet] public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>The mesh a <see cref="ParticleShape.SkinnedMesh"/> shape emits from; without one, particles start at the node.</summary>
    [field: EditorSet] public SkinnedMeshRenderer? ShapeSkinnedMesh { get; set; }

    /// <summary>A copy of the colour multiplier over each particle's life (0 born, 1 expired).</summary>
    public Gradient ColorOverLifetime
    {
        get => colorOverLifetime.Copy();
        set => colorOverLifetime = value.Copy();
    }

    /// <summary>A copy of the size multiplier over each particle's life (0 born, 1 expired).</summary>
    public FloatCurve SizeOverLifetime
    {
        get => sizeOverLifetime.Copy();
        set => sizeOverLifetime = value.Copy();
    }

    [field: EditorSet] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>What the particles are drawn with; the renderer chooses when it is null.</summary>
    [field: EditorSet] public Material? Material { get; set; }

    public bool IsEmitting => emitting;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime => playbackTime;

    public int ParticleCount => particleCount;

    /// <summary>The live particles as of the last simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, particleCount);

    /// <summary>
    /// Starts emitting from the beginning of a cycle; a system that is emitting goes on as it was, and
    /// one whose object is inactive (a switched-off part, a prototype) is left alone.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForEachChild(Node, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting; particles already out live to the end of their lifetimes.</summary>
    public void Stop(bool withChildren = true)
    {
        emitting = false;
        if (withChildren) ForEachChild(Node, static system => system.emitting = false);
    }

    /// <summary>Drops every live particle at once; emission goes on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        particleCount = 0;
        if (withChildren) ForEachChild(Node, static system => system.particleCount = 0);
    }

    /// <summary>Emitting, or still showing particles.</summary>
    public bool IsAlive(bool withChildren = true) =>
        AliveSelf() || (withChildren && AnyChild(Node, static system => system.AliveSelf()));

    internal override void OnAttached() => random = new RandomSource(GameEngine.Current.Random.Range(int.MinValue, int.MaxValue));

    internal override void OnActiveChanged(bool active)
    {
        if (active)
        {
            // The buffer is made when the system first comes into a scene, not at its first emission: an
            // instance cloned ahead into a pool then emits in the middle of a fight without allocating.
            if (particles.Length != maxParticles) Reallocate();
            if (PlayOnAwake) PlaySelf();
            return;
        }
        emitting = false;
        particleCount = 0;
    }

    void PlaySelf()
    {
        // An inactive system is not simulated: emitting would only keep it alive for ever.
        if (emitting || !SceneObject.ActiveInHierarchy) return;
        emitting = true;
        playbackTime = 0f;
        emissionDebt = 0f;
    }

    bool AliveSelf() => emitting || particleCount > 0;

    static void ForEachChild(Node node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var components = child.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is ParticleSystem { IsDestroyed: false } system) action(system);
            ForEachChild(child, action);
        }
    }

    static bool AnyChild(Node node, Func<ParticleSystem, bool> test)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var components = child.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is ParticleSystem { IsDestroyed: false } system && test(system)) return true;
            if (AnyChild(child, test)) return true;
        }
        return false;
    }
}
