/*
 * Checks emission, motion, appearance, playback control and cloning of particle systems by
 * stepping the engine and reading the live particles. Steady builds a system that emits at an even
 * rate; Bursting emits set numbers of still particles, which makes counts and birth positions
 * exact. A system added to an active object plays without a call to Play, and settings made before
 * the first frame still apply to the first births. Steps last 1/60 s and a particle has age 0 in
 * its birth frame. Positions read as world coordinates in both simulation spaces.
 */
namespace GaleBlade.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Not readonly, because TwoFreshEnginesGiveTheSameParticles replaces it for each run.
    /// </summary>
    GameEngine engine = TestWorld.Create();

    static ParticleSystem Steady(SceneObject obj, float rate = 20f, float lifetime = 1f)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = new FloatRange(lifetime);
        return system;
    }

    /// <summary>A system that emits only its bursts, of motionless particles that live long.</summary>
    static ParticleSystem Bursting(SceneObject obj, params ParticleBurst[] bursts)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        // Zero speed keeps particles where they were born, and a life of 100 s outlasts the test,
        // so unless a test overrides these the count can only grow.
        system.StartSpeed = new FloatRange(0f);
        system.StartLifetime = new FloatRange(100f);
        system.Bursts.AddRange(bursts);
        return system;
    }

    [Fact]
    public void StopLetsLiveParticlesFinishWhileNoNewOnesAppearChildrenIncluded()
    {
        var parent = Steady(new SceneObject("effect"));
        // The object in between has no system of its own, so Stop has to reach through the whole
        // subtree and not just the direct children.
        var child = Steady(new SceneObject("sparks", new SceneObject("part", parent.SceneObject)));
        engine.Seconds(0.5f);
        // At 20 per second, 0.5 s gives about 10 particles in each system.
        Assert.True(parent.ParticleCount > 5 && child.ParticleCount > 5);

        parent.Stop();
        Assert.False(child.IsEmitting);
        Assert.True(parent.IsAlive());
        int parentBefore = parent.ParticleCount, childBefore = child.ParticleCount;
        // Twenty frames last 1/3 s. The oldest particles are then about 0.83 s old, still under
        // their lifetime of 1 s, so some must be left after the loop.
        for (var frame = 0; frame < 20; frame++)
        {
            engine.Frame(TestWorld.Step);
            Assert.True(parent.ParticleCount <= parentBefore && child.ParticleCount <= childBefore, "a particle was born after Stop");
            parentBefore = parent.ParticleCount;
            childBefore = child.ParticleCount;
        }
        Assert.True(parent.ParticleCount > 0 && child.ParticleCount > 0, "live particles were cut short");

        // Together with the 1/3 s above this exceeds 1 s, so even particles born just before Stop
        // have expired.
        engine.Seconds(0.7f);
        Assert.Equal(0, parent.ParticleCount + child.ParticleCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void ASystemIsAliveWhileAChildStillShowsParticles()
    {
        var parent = Steady(new SceneObject("effect"));
        var child = Steady(new SceneObject("sparks", parent.SceneObject));
        engine.Seconds(0.2f);

        // Stop halts the child as well but leaves its particles. Only the parent's own are then
        // cleared, so the child's particles alone decide the two different answers below.
        parent.Stop();
        parent.Clear(withChildren: false);

        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        child.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void PlayStartsChildSystemsThatDoNotPlayOnTheirOwn()
    {
        var proto = SceneObject.CreatePrototype("effect");
        // Set on a prototype, because on an active object the system would already be playing
        // before the flag could change.
        Steady(proto).PlayOnAwake = false;
        Steady(new SceneObject("sparks", proto)).PlayOnAwake = false;
        var parent = SceneObject.Instantiate(proto).GetComponent<ParticleSystem>()!;
        var child = parent.Node.GetChild(0).SceneObject.GetComponent<ParticleSystem>()!;
        engine.Seconds(0.2f);
        Assert.False(parent.IsAlive());

        parent.Play();
        engine.Seconds(0.2f);

        Assert.True(child.IsEmitting);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void PlayPassesOverAnInactiveChildWhichThenNeitherKeepsItsParentAliveNorEmitsLater()
    {
        var parent = Steady(new SceneObject("effect"));
        var part = new SceneObject("part", parent.SceneObject);
        // The child starts playing here; deactivating its object stops it, and with PlayOnAwake
        // off it does not restart by itself.
        var child = Steady(part);
        child.PlayOnAwake = false;
        part.SetActive(false);

        parent.Play();
        parent.Stop(withChildren: false);
        parent.Clear(withChildren: false);

        Assert.False(child.IsEmitting);
        Assert.False(parent.IsAlive());
        // Had Play marked the inactive child as playing, it would begin to emit from here on.
        part.SetActive(true);
        engine.Seconds(0.2f);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void AGradientWrittenBackColoursNewlyBornParticles()
    {
        var system = Steady(new SceneObject("glow"));
        var red = new Gradient();
        red.SetKeys([new(Color.Red, 0f), new(Color.Red, 1f)], [new(1f, 0f), new(1f, 1f)]);
        system.ColorOverLifetime = red;
        engine.Seconds(0.2f);

        var gradient = system.ColorOverLifetime;
        var keys = gradient.ColorKeys;
        keys[1] = keys[1] with { Color = Color.Blue };
        // This changes only the gradient held here, because the property handed out a copy. New
        // particles stay red until the gradient is assigned back.
        gradient.SetKeys(keys, gradient.AlphaKeys);
        system.Clear();
        engine.Seconds(0.2f);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(1f, p.Color.R));

        system.ColorOverLifetime = gradient;
        system.Clear();
        engine.Seconds(0.2f);

        // Guards the loop below, which would pass without checking anything if there were no
        // particles.
        Assert.NotEmpty(system.Particles.ToArray());
        foreach (var particle in system.Particles)
        {
            // The colour runs from red to blue with the share of life used up: at 0.1 it is (0.9,
            // 0, 0.1).
            var life = particle.Age / particle.Lifetime;
            Expect.Close(new Color(1f - life, 0f, life), particle.Color);
        }
    }

    [Fact]
    public void SizeAndColourFollowEachParticlesLife()
    {
        var system = Bursting(new SceneObject("puff"), new ParticleBurst(0f, 5));
        system.StartLifetime = new FloatRange(1f);
        system.StartSize = new FloatRange(2f);
        system.StartColor = new Color(1f, 0.5f, 1f);
        system.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0f);
        var fade = new Gradient();
        fade.SetKeys([new(Color.White, 0f), new(Color.Black, 1f)], [new(1f, 0f), new(0f, 1f)]);
        system.ColorOverLifetime = fade;

        // The burst comes in the first frame, so 30 steps of ageing follow: 0.5 s, half the life.
        // Size is 2 × 0.5 = 1, and the start colour times mid grey is (0.5, 0.25, 0.5), with alpha
        // 0.5.
        engine.Frames(31);

        foreach (var particle in system.Particles)
        {
            Expect.Close(0.5f, particle.Age, 1e-3f);
            Expect.Close(1f, particle.Size, 1e-2f);
            Expect.Close(new Color(0.5f, 0.25f, 0.5f, 0.5f), particle.Color, 1e-2f);
        }
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void SkinnedMeshEmissionStartsParticlesOnTheMeshSurface(ParticleSimulationSpace space)
    {
        var fighter = new SceneObject("fighter");
        fighter.Node.Position = new Vector3(3, 0, -2);
        fighter.Node.Rotation = Quat.Euler(0, 90, 0);
        var arm = new SceneObject("arm", fighter);
        arm.Node.LocalPosition = new Vector3(0.5f, 1.2f, 0);
        arm.Node.LocalRotation = Quat.Euler(30, 0, 45);
        var skin = new SceneObject("body", fighter).AddComponent<SkinnedMeshRenderer>();
        // The offset hangs the box from the arm's origin by its top face. With the arm and the
        // fighter both moved and turned, a transform left out of the chain puts particles off the
        // box.
        var part = skin.AddPart(Mesh.CreateBox(new Vector3(0.2f, 1f, 0.4f), Color.Red), arm.Node, Matrix4x4.CreateTranslation(0, -0.5f, 0));

        var flash = new SceneObject("flash");
        // Well away from the fighter, so particles placed around the emitter itself would miss the
        // mesh.
        flash.Node.Position = new Vector3(0, 5, 0);
        var system = Bursting(flash, new ParticleBurst(0f, 200));
        system.SimulationSpace = space;
        system.Shape = ParticleShape.SkinnedMesh;
        system.ShapeSkinnedMesh = skin;
        engine.Frame(TestWorld.Step);

        Assert.True(Matrix4x4.Invert(part.LocalToWorld, out var toMesh));
        Assert.Equal(200, system.ParticleCount);
        foreach (var particle in system.Particles)
        {
            // In mesh space the box is centred on the origin with half extents (0.1, 0.5, 0.2).
            // Abs folds opposite faces together, so one comparison per axis covers both.
            var p = Vector3.Abs(Vector3.Transform(particle.Position, toMesh));
            Assert.True(p.X <= 0.1001f && p.Y <= 0.5001f && p.Z <= 0.2001f, $"{p} is off the box");
            // Being within the box and touching at least one pair of faces means lying on the
            // surface.
            Assert.True(MathF.Abs(p.X - 0.1f) < 1e-3f || MathF.Abs(p.Y - 0.5f) < 1e-3f || MathF.Abs(p.Z - 0.2f) < 1e-3f, $"{p} is inside the box");
        }
    }

    [Fact]
    public void BurstsFireAtTheirTimeInEveryLoop()
    {
        var system = Bursting(new SceneObject("pulse"), new ParticleBurst(0f, 3), new ParticleBurst(0.51f, 10));
        system.Duration = 1f;

        // After 30 frames the system is at 0.5 s at most, before the second burst. After 32 it has
        // passed 0.51 s (31/60 ≈ 0.517). After 61 it has reached 1 s, where the loop wraps and the
        // burst at 0 fires again: 13 + 3 = 16.
        engine.Frames(1);
        Assert.Equal(3, system.ParticleCount);
        engine.Frames(29);
        Assert.Equal(3, system.ParticleCount);
        engine.Frames(2);
        Assert.Equal(13, system.ParticleCount);
        engine.Frames(29);
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void AOneShotSystemStopsEmittingAfterItsDuration()
    {
        var system = Steady(new SceneObject("once"), rate: 30f, lifetime: 0.5f);
        system.Looping = false;
        system.Duration = 0.5f;
        system.Bursts.Add(new ParticleBurst(0f, 4));

        engine.Seconds(0.5f);
        Assert.False(system.IsEmitting);
        // Half a second at 30 per second gives 15, and the burst of 4 makes 19. The burst's
        // particles reach their 0.5 s lifetime at about this moment, so the range also allows for
        // their being gone.
        Assert.InRange(system.ParticleCount, 15, 19);

        engine.Seconds(0.6f);
        Assert.False(system.IsAlive());
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void TheRateSpreadsParticlesOverTime()
    {
        var system = Steady(new SceneObject("smoke"), rate: 30f, lifetime: 10f);

        engine.Seconds(1f);

        // No particle dies within its 10 s life, so the count equals the births. The range leaves
        // room for a last particle that rounding has made not quite due.
        Assert.InRange(system.ParticleCount, 29, 30);
    }

    [Fact]
    public void NoParticlesAreBornBeyondTheCapacity()
    {
        var system = Bursting(new SceneObject("crowd"), new ParticleBurst(0f, 100));
        // The burst is cut to the free space: 10 of the 100 are born, not all and not none.
        system.MaxParticles = 10;

        engine.Frames(2);

        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void NothingMovesOrIsBornAtTimeScaleZero()
    {
        var system = Steady(new SceneObject("fountain"), rate: 50f, lifetime: 5f);
        system.GravityModifier = 1f;
        engine.Seconds(0.2f);
        var before = system.Particles.ToArray();

        // Frames still run, but scaled time stands still, so neither age, position nor emission
        // may advance.
        Time.TimeScale = 0f;
        engine.Seconds(1f);

        Assert.Equal(before, system.Particles.ToArray());
        Time.TimeScale = 1f;
        // Three frames at 50 per second are worth 2.5 particles, enough for at least one birth.
        engine.Frames(3);
        Assert.True(system.ParticleCount > before.Length);
    }

    [Fact]
    public void TwoFreshEnginesGiveTheSameParticles()
    {
        Particle[] Run()
        {
            engine = TestWorld.Create();
            var system = Steady(new SceneObject("sparks"), rate: 40f);
            // Shape, speed and size all draw random values, so equal results mean that a new
            // engine restarts the random sequence.
            system.Shape = ParticleShape.Sphere;
            system.StartSpeed = new FloatRange(1f, 4f);
            system.StartSize = new FloatRange(0.1f, 0.3f);
            system.GravityModifier = 0.5f;
            engine.Seconds(0.5f);
            // Copied out here because the next run creates an engine, which ends this one and
            // destroys its objects.
            return system.Particles.ToArray();
        }

        var first = Run();
        var second = Run();

        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void EachSystemDrawsItsOwnSequence()
    {
        var a = Bursting(new SceneObject("a"), new ParticleBurst(0f, 5));
        var b = Bursting(new SceneObject("b"), new ParticleBurst(0f, 5));
        a.Shape = b.Shape = ParticleShape.Sphere;

        engine.Frames(1);

        // Both systems have the same settings and burst in the same frame, so with a common seed
        // their first particles would coincide.
        Assert.NotEqual(a.Particles[0].Position, b.Particles[0].Position);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    public void WorldSpaceParticlesStayWhereTheyWereBornWhileLocalOnesFollowTheNode(ParticleSimulationSpace space, float shift)
    {
        var system = Bursting(new SceneObject("aura"), new ParticleBurst(0f, 3));
        system.SimulationSpace = space;
        system.Shape = ParticleShape.Sphere;
        engine.Frames(1);
        var before = system.Particles.ToArray();

        // The particles have no speed of their own, so any change comes from the node: nothing in
        // world space, the full 5 in local space.
        system.Node.Position = new Vector3(5, 0, 0);
        engine.Frames(1);

        for (var i = 0; i < before.Length; i++)
            Expect.Close(before[i].Position + new Vector3(shift, 0, 0), system.Particles[i].Position);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var system = Bursting(new SceneObject("debris"), new ParticleBurst(0f, 1));
        system.GravityModifier = 2f;
        system.SimulationSpace = ParticleSimulationSpace.World;

        // With gravity doubled, the exact fall in one second is ½ × 2 × 9.81 = 9.81. Sixty steps
        // that update speed before position would give 61/60 of that, about 1.7 % more, which fits
        // the 2 % allowed.
        engine.Seconds(1f);

        // Stepped forward at 1/60 s the fall slightly outruns ½gt².
        Assert.InRange(system.Particles[0].Position.Y, -9.81f * 1.02f, -9.81f);
    }

    /// <summary>
    /// MemberData looks this up by name, which requires a public static member.
    /// </summary>
    public static TheoryData<ParticleShape> Shapes => [ParticleShape.Sphere, ParticleShape.Cone, ParticleShape.Box];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ParticlesStartInsideTheirShape(ParticleShape shape)
    {
        var system = Bursting(new SceneObject("emitter"), new ParticleBurst(0f, 300));
        system.Shape = shape;
        system.ShapeRadius = 2f;
        system.ShapeBoxSize = new Vector3(1, 2, 3);
        engine.Frames(1);

        foreach (var particle in system.Particles)
        {
            var p = particle.Position;
            // The node sits unrotated at the origin, so world positions are also positions within
            // the shape. A cone's births lie on its base disc at z = 0, and the box limits are
            // half of its size (1, 2, 3).
            var inside = shape switch
            {
                ParticleShape.Sphere => p.Length() <= 2.0001f,
                ParticleShape.Cone => p.Z == 0f && new Vector2(p.X, p.Y).Length() <= 2.0001f,
                _ => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1.5f,
            };
            Assert.True(inside, $"{p} lies outside the {shape}");
        }
    }

    [Fact]
    public void AConeSpraysWithinItsAngleAroundTheNodesForward()
    {
        var obj = new SceneObject("nozzle");
        obj.Node.Rotation = Quat.Euler(0, 90, 0);
        var system = Bursting(obj, new ParticleBurst(0f, 300));
        // With no base radius all particles start at the node's origin, so the direction to a
        // particle is also its direction of flight.
        system.ShapeRadius = 0f;
        system.ShapeAngle = 30f;
        system.StartSpeed = new FloatRange(10f);
        system.SimulationSpace = ParticleSimulationSpace.World;

        // The second frame is needed: in the first the particles are still at the origin, and a
        // zero vector has no direction to normalise.
        engine.Frames(2);

        var widest = 0f;
        foreach (var particle in system.Particles)
            widest = MathF.Max(widest, MathF.Acos(Vector3.Dot(Vector3.Normalize(particle.Position), Vector3.UnitX)) * Mathx.Rad2Deg);
        // The angle is measured from the axis to the side, not across the whole cone. The lower
        // bound fails if the 300 particles bunch around the axis instead of filling the cone.
        Assert.InRange(widest, 25f, 30.01f);
    }

    [Fact]
    public void DeactivatingStopsTheSystemAndDropsItsParticlesAndActivatingPlaysItOnAwake()
    {
        var system = Steady(new SceneObject("torch"));
        engine.Seconds(0.3f);

        system.SceneObject.SetActive(false);
        Assert.False(system.IsAlive());

        // Waking starts playback from the beginning instead of resuming at 0.3 s.
        system.SceneObject.SetActive(true);
        Assert.True(system.IsEmitting);
        Assert.Equal(0f, system.PlaybackTime);
    }

    [Fact]
    public void ACloneHasItsOwnCopyOfTheSettingsAndFollowsItsOwnSkin()
    {
        var proto = SceneObject.CreatePrototype("fighter");
        var skin = new SceneObject("body", proto).AddComponent<SkinnedMeshRenderer>();
        var system = new SceneObject("flash", proto).AddComponent<ParticleSystem>();
        // Refers to a renderer inside the prototype; in the clone this reference must lead to the
        // clone's own body.
        system.ShapeSkinnedMesh = skin;
        system.Bursts.Add(new ParticleBurst(0.2f, 7));

        var clone = SceneObject.Instantiate(proto);
        var cloned = clone.Node.Find("flash")!.SceneObject.GetComponent<ParticleSystem>()!;
        // Done after cloning on purpose: if both systems shared one list, this would empty the
        // clone's bursts too.
        system.Bursts.Clear();

        Assert.Same(clone.Node.Find("body")!.SceneObject.GetComponent<SkinnedMeshRenderer>(), cloned.ShapeSkinnedMesh);
        Assert.Equal([new ParticleBurst(0.2f, 7)], cloned.Bursts);
    }
}
