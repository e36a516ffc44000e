using System.Numerics;
using GaleBlade.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace GaleBlade.Bench;

/// <summary>
/// The physics a level's fight needs, in bare Jitter2, stepped as the game steps its world (deterministic solver,
/// one thread, the game's step lengths): the arena's fixed boxes, and the hero and the enemies as the game made
/// their bodies, starting where the game spawned them. The hero walks the recorded track of the game's hero; every
/// enemy follows the game's chase rule: once the hero comes within its notice range it runs at the enemies' speed
/// straight at the hero and stops within its reach. Between steps every standing fighter is held still, as the
/// game holds its fighters. A dead enemy goes onto the corpses' layer without its height lock, and is removed when
/// the game removes it.
/// </summary>
/// <remarks>
/// Blows, knock-backs, flights and the props are the game's and not the floor's: the bare crowd's fighters only
/// walk, stand and press. Jitter2's own bookkeeping is left as it is (no room made ahead in its contact sets), so
/// what the bare crowd allocates is what Jitter2 allocates by itself.
/// </remarks>
public sealed class BareCrowd : IDisposable
{
    readonly List<BareFighter> fighters = [];
    readonly List<Arbiter> arbiterScratch = [];
    World? world;
    BareLayerFilter? layers;
    float dampedStep;

    /// <summary>Enemies standing (not removed and not dead).</summary>
    public int StandingEnemies
    {
        get
        {
            var living = 0;
            for (var i = 1; i < fighters.Count; i++)
                if (Stands(fighters[i])) living++;
            return living;
        }
    }

    public int AwakeBodies => world is null ? 0 : world.RigidBodies.ActiveCount;
    public int AwakeContacts => world is null ? 0 : world.RawData.ActiveContacts.Length;

    /// <summary>Plays one recorded frame: a level built in it starts the world over, then its steps, then what the game did to the bodies.</summary>
    public void Play(in FrameRecord frame, List<FighterChange> changes)
    {
        if (frame.Built is { } layout) Build(layout);
        if (world is null) return;
        for (var step = 0; step < frame.Steps; step++)
        {
            Drive(frame.Hero, frame.StepLength, firstOfFrame: step == 0);
            world.Step(frame.StepLength, multiThread: false);
            HoldStill();
        }
        for (var i = 0; i < frame.ChangeCount; i++) Apply(changes[frame.FirstChange + i]);
    }

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    void Build(LevelLayout layout)
    {
        Dispose();
        fighters.Clear();
        dampedStep = 0f;
        layers = new BareLayerFilter(layout.CollidingLayers);
        world = new World { Gravity = layout.Gravity, SolveMode = SolveMode.Deterministic, BroadPhaseFilter = layers };
        foreach (var solid in layout.Statics)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(solid.Size));
            body.Position = solid.Center;
            body.Orientation = solid.Rotation;
            body.MotionType = MotionType.Static;
            body.Tag = new BareTag(solid.Layer);
        }
        foreach (var start in layout.Fighters)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(new CapsuleShape(start.Radius, MathF.Max(0f, start.Height - 2f * start.Radius)), start.ShapeCenter));
            body.SetMassInertia(start.Mass);
            body.AllowedMotion = Allowed(start.Constraints);
            body.BeginCollide += arbiter => arbiter.Handle.Data.Friction = ContactFriction.Between(arbiter.Body1, arbiter.Body2);
            body.Position = start.Position;
            var tag = new BareTag(start.Layer);
            body.Tag = tag;
            fighters.Add(new BareFighter(body, tag, start));
        }
    }

    /// <summary>The hero's velocity takes it to where the game's hero stood after the frame; each enemy's comes from the chase rule.</summary>
    void Drive(Vector3 heroTrack, float step, bool firstOfFrame)
    {
        if (step != dampedStep) Damp(step);
        var hero = fighters[0];
        // Between the levels there is no hero, and nobody to chase.
        if (hero.Removed) return;
        var to = heroTrack - (Vector3)hero.Body.Position;
        hero.Body.Velocity = firstOfFrame ? to / step : Vector3.Zero;
        Vector3 heroAt = hero.Body.Position;
        for (var i = 1; i < fighters.Count; i++)
        {
            var enemy = fighters[i];
            if (!Stands(enemy)) continue;
            var body = enemy.Body;
            var way = heroAt - (Vector3)body.Position;
            way.Y = 0f;
            var distance = way.Length();
            if (distance < enemy.Start.NoticeRange) enemy.Noticed = true;
            if (enemy.Noticed && distance >= enemy.Start.Reach) body.Velocity = way * (enemy.Start.Speed / distance);
        }
    }

    void HoldStill()
    {
        foreach (var fighter in fighters)
            if (Stands(fighter)) fighter.Body.Velocity = Vector3.Zero;
    }

    // Drag per second, turned into Jitter2's factor per step as the engine turns it.
    void Damp(float step)
    {
        foreach (var fighter in fighters)
            if (!fighter.Removed) fighter.Body.Damping = (1f - MathF.Exp(-fighter.Start.Drag * step), 1f - MathF.Exp(-fighter.Start.AngularDrag * step));
        dampedStep = step;
    }

    void Apply(FighterChange change)
    {
        var fighter = fighters[change.Fighter];
        var body = fighter.Body;
        if (change.Removed)
        {
            world!.Remove(body);
            fighter.Removed = true;
            return;
        }
        var allowed = Allowed(change.Constraints);
        if (body.AllowedMotion != allowed)
        {
            body.AllowedMotion = allowed;
            foreach (var arbiter in body.Contacts) arbiter.Handle.Data.Friction = ContactFriction.Between(arbiter.Body1, arbiter.Body2);
        }
        if (fighter.Tag.Layer == change.Layer) return;
        fighter.Tag.Layer = change.Layer;
        DropContactsThatNoLongerCollide(body);
    }

    // As the game's world does when an object changes layer: the contacts its new layer does not have end at once.
    void DropContactsThatNoLongerCollide(Jitter2.Dynamics.RigidBody body)
    {
        arbiterScratch.Clear();
        foreach (var arbiter in body.Contacts) arbiterScratch.Add(arbiter);
        foreach (var arbiter in arbiterScratch)
        {
            if (arbiter.Body1.Tag is BareTag first && arbiter.Body2.Tag is BareTag second && layers!.Collide(first, second)) continue;
            world!.Remove(arbiter);
        }
        arbiterScratch.Clear();
        body.SetActivationState(true);
    }

    bool Stands(BareFighter fighter) => !fighter.Removed && fighter.Tag.Layer != LayerAndTag.LayerDie;

    // The engine's locks and Jitter2's allowed axes share their bit order: a locked axis is a disallowed one.
    static MotionAxes Allowed(RigidBodyConstraints constraints) => (MotionAxes)(~(int)constraints & (int)MotionAxes.All);
}
