/*
 * Advances one particle system by one step, from ageing through emission to the values the
 * renderer reads. Simulate ages the live particles first and emits afterwards, so a newborn starts
 * at age zero and is not moved in the step that creates it. Live particles occupy the first
 * particleCount slots of the particles array, in no lasting order. Velocity and SimulatedPosition
 * are held in the system's simulation space, and RefreshAppearance derives the world position,
 * colour and size from them.
 */
using System.Numerics;

namespace GaleBlade.Engine;

public sealed partial class ParticleSystem
{
    // One step: age and move the live particles, emit what the clock owes, refresh what the renderer reads.
    internal void Simulate(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            Age(deltaTime);
            if (emitting) Emit(deltaTime);
        }
        // Runs even on a zero step, so a moved node or a changed gradient still shows while time
        // stands still.
        RefreshAppearance();
    }

    void Age(float deltaTime)
    {
        var pull = Gravity * GravityModifier;
        // Velocities are in simulation space, so world gravity has to be turned into the node's
        // frame before it is added.
        if (SimulationSpace == ParticleSimulationSpace.Local) pull = Node.InverseTransformDirection(pull);
        var i = 0;
        while (i < particleCount)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // aged in this step too.
                particle = particles[--particleCount];
                continue;
            }
            particle.Velocity += pull * deltaTime;
            particle.SimulatedPosition += particle.Velocity * deltaTime;
            i++;
        }
    }

    /// <summary>Runs the playback clock over this step, cycle by cycle, and emits what the rate and bursts owe.</summary>
    void Emit(float deltaTime)
    {
        // Example: duration 5, rate 10, clock at 4.75, no debt, step 0.375. The first span of 0.25
        // owes 2.5 and wraps the clock; the second of 0.125 brings the debt to 3.75. Three
        // particles spawn and 0.75 carries over to the next step.
        var count = 0;
        var remaining = deltaTime;
        for (var cycle = 0; remaining > 0f && emitting; cycle++)
        {
            if (cycle == MaxCyclesPerStep)
            {
                // A step this many cycles long would only overflow the capacity; keep the clock's phase.
                playbackTime = Mathx.Repeat(playbackTime + remaining, duration);
                break;
            }
            // Clamped, as the duration may have been shortened below the clock.
            var span = Mathx.Clamp(duration - playbackTime, 0f, remaining);
            var end = playbackTime + span;
            // The start is included and the end is not, so a burst on the border of two steps
            // fires once, in the later one.
            foreach (var burst in bursts)
                if (burst.Time >= playbackTime && burst.Time < end) count += burst.Count;
            emissionDebt += rateOverTime * span;
            playbackTime = end;
            remaining -= span;
            if (playbackTime >= duration)
            {
                if (Looping) playbackTime = 0f;
                else emitting = false;
            }
        }
        var owed = (int)emissionDebt;
        // The debt is paid before Spawn meets the capacity, so particles that find no room are
        // dropped, not postponed.
        emissionDebt -= owed;
        Spawn(count + owed);
    }

    void Spawn(int count)
    {
        if (count <= 0) return;
        if (particles.Length != maxParticles) Reallocate();
        var toWorld = Node.LocalToWorld;
        var rotation = Node.Rotation;
        var toLocal = SimulationSpace == ParticleSimulationSpace.Local ? Node.WorldToLocal : Matrix4x4.Identity;
        for (var n = 0; n < count && particleCount < particles.Length; n++)
        {
            Vector3 position, direction;
            if (Shape == ParticleShape.SkinnedMesh)
            {
                // Mesh samples are handled as world space, unlike the other shapes. Without a live
                // mesh or a sample, the particle leaves the node in a random direction.
                if (!IsLive(ShapeSkinnedMesh) || !ShapeSkinnedMesh!.TrySampleSurface(random, out position, out direction))
                {
                    position = Node.Position;
                    direction = random.OnUnitSphere();
                }
                if (SimulationSpace == ParticleSimulationSpace.Local)
                {
                    position = Vector3.Transform(position, toLocal);
                    direction = Vector3.Transform(direction, Quaternion.Inverse(rotation));
                }
            }
            else
            {
                SampleLocalShape(out position, out direction);
                if (SimulationSpace == ParticleSimulationSpace.World)
                {
                    position = Vector3.Transform(position, toWorld);
                    direction = Vector3.Transform(direction, rotation);
                }
            }
            // Random draws run in written order, shape first, then lifetime, speed and size;
            // reordering them changes what a given seed produces.
            particles[particleCount++] = new Particle
            {
                Lifetime = startLifetime.Sample(random),
                Velocity = direction * StartSpeed.Sample(random),
                StartSize = StartSize.Sample(random),
                StartColor = StartColor,
                SimulatedPosition = position,
            };
        }
    }

    void SampleLocalShape(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = random.OnUnitSphere();
                // The cube root spreads the points evenly through the volume rather than crowding the centre.
                position = direction * (ShapeRadius * MathF.Cbrt(random.Value));
                return;
            case ParticleShape.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * ShapeBoxSize;
                direction = Vector3.UnitZ;
                return;
            default:
                var around = random.Value * 2f * MathF.PI;
                // The square root spreads points evenly over the disc, and tilt grows with it: a
                // draw of 0.25 gives half the radius and half the angle.
                var outward = MathF.Sqrt(random.Value);
                var tilt = ShapeAngle * outward * Mathx.Deg2Rad;
                var (sin, cos) = MathF.SinCos(around);
                position = new Vector3(cos, sin, 0f) * (ShapeRadius * outward);
                direction = new Vector3(MathF.Sin(tilt) * cos, MathF.Sin(tilt) * sin, MathF.Cos(tilt));
                return;
        }
    }

    void RefreshAppearance()
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Node.LocalToWorld : Matrix4x4.Identity;
        for (var i = 0; i < particleCount; i++)
        {
            ref var particle = ref particles[i];
            var life = particle.Age / particle.Lifetime;
            particle.Position = local ? Vector3.Transform(particle.SimulatedPosition, toWorld) : particle.SimulatedPosition;
            particle.Color = particle.StartColor * colorOverLifetime.Evaluate(life);
            particle.Size = particle.StartSize * sizeOverLifetime.Evaluate(life);
        }
    }

    void Reallocate()
    {
        var grown = new Particle[maxParticles];
        // Shrinking keeps the lowest slots and drops the rest; the count must fall before the
        // copy, which would otherwise overrun the new array.
        particleCount = Math.Min(particleCount, maxParticles);
        Array.Copy(particles, grown, particleCount);
        particles = grown;
    }
}
