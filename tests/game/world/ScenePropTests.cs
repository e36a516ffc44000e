/*
 * Tests the drums and wooden props of a running level: how they are set up, how they leave play
 * after a fall, and how they act on enemies they touch. Each test first calls GameStart.Create,
 * because the props and enemies are then read through the static GameCtrl.instance. The contact
 * tests set a body's velocity before every frame and let the engine find the contact, so the
 * outcome comes from the props' own rules. Whether the enemy is calm decides between a push on
 * nearby props and a full explosion.
 */
namespace GaleBlade.Game.Tests.world;

public class ScenePropTests
{
    /// <summary>
    /// Picks a prop by distance from a point instead of by name or index. Only root objects of the
    /// level scene are searched, and First throws if none carries a T.
    /// </summary>
    static T Nearest<T>(Vector3 to) where T : SceneToolBase =>
        GameCtrl.instance.levelScene!.RootObjects
            .Select(o => o.GetComponent<T>()).OfType<T>()
            .OrderBy(p => Vector3.Distance(p.Node.Position, to)).First();

    [Fact]
    public void EveryPropOfBothArenasCarriesItsComponentWithItsOwnBody()
    {
        foreach (var level in new[] { "level0", "level1" })
        {
            GameStart.Create(level);
            var props = Levels.ObjectsOn(GameCtrl.instance.levelScene!, LayerAndTag.LayerSceneTool);
            Assert.NotEmpty(props);
            Assert.All(props, prop =>
            {
                var tool = prop.GetComponent<SceneToolBase>()!;
                // IsType demands the exact type, so a subclass or the shared base class would fail
                // here.
                Assert.IsType(prop.Name == "Oil Drum" ? typeof(OilDrum) : typeof(Wood), tool);
                Assert.Same(prop.GetComponent<RigidBody>(), tool.body);
            });
            Assert.All(props.Select(p => p.GetComponent<OilDrum>()).OfType<OilDrum>(), drum => Assert.True(drum.col!.Collides));
        }
    }

    [Theory]
    [InlineData(typeof(OilDrum))]
    [InlineData(typeof(Wood))]
    public void APropThatFellBelowMinus20LeavesPlayWithoutItsVelocity(Type kind)
    {
        var engine = GameStart.Create();
        SceneToolBase prop = kind == typeof(OilDrum) ? Nearest<OilDrum>(Vector3.Zero) : Nearest<Wood>(Vector3.Zero);

        // Just above the limit, with gravity off and no velocity, so the frame cannot carry the
        // prop past -20 by itself.
        prop.Node.Position = new Vector3(prop.Node.Position.X, -19.9f, prop.Node.Position.Z);
        prop.body.UseGravity = false;
        prop.body.Velocity = Vector3.Zero;
        engine.Frames(1);
        Assert.True(prop.SceneObject.ActiveSelf);

        prop.Node.Position = new Vector3(prop.Node.Position.X, -20.5f, prop.Node.Position.Z);
        // A velocity that is not zero, so the final check proves it was cleared and not merely
        // never set.
        prop.body.Velocity = new Vector3(3f, -8f, 0f);
        engine.Frames(1);
        Assert.False(prop.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, prop.body.Velocity);
    }

    [Fact]
    public void ADrumTouchedByAnEnemyBlastsOnlyTheOtherPropsAndStaysWhileNoCalmEnemyIsInReach()
    {
        var engine = GameStart.Create();
        var drum = Nearest<OilDrum>(new Vector3(-5.2f, 0f, 42.4f));
        var neighbour = Nearest<OilDrum>(new Vector3(-5.6f, 0f, 43.5f));
        drum.power = 400f;
        // A body that is not a prop, inside the blast: a fallen enemy.
        var corpse = Fighters.Dead(drum.Node.Position + new Vector3(-1f, 0f, -2f));
        var enemy = GameCtrl.instance.playerAIs.OrderBy(ai => Vector3.Distance(ai.Node.Position, new Vector3(-3f, 0f, 42.4f))).First();
        // The enemy is driven along x only, so it must start within 0.2 of the drum's z to run
        // into it.
        Assert.Equal(drum.Node.Position.Z, enemy.Node.Position.Z, 0.2f);
        // Every enemy near the drum held in a reaction, its own rules out of the way while the test drives one into the drum.
        foreach (var near in GameCtrl.instance.playerAIs.Where(ai => Vector3.Distance(ai.Node.Position, drum.Node.Position) < 7f))
        {
            near.Enabled = false;
            // In hitFly the enemies do not count as calm, which keeps the drum from exploding. The
            // 7 unit radius also covers enemies other than the one being driven.
            near.state = PlayerState.hitFly;
        }

        // Peaks are kept over all the frames, since a push may already have faded by the last one.
        var neighbourSpeed = 0f;
        var corpseSpeed = 0f;
        var drumRise = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            // Set again each frame so that contact or damping cannot stop the enemy early; 30
            // frames at speed 3 cover up to 1.5 units.
            enemy.body.Velocity = new Vector3(-3f, 0f, 0f);
            engine.Frames(1);
            neighbourSpeed = MathF.Max(neighbourSpeed, neighbour.body.Velocity.Length());
            // Height is left out, so a corpse settling under gravity is not mistaken for one that
            // was pushed.
            corpseSpeed = MathF.Max(corpseSpeed, new Vector3(corpse.Velocity.X, 0f, corpse.Velocity.Z).Length());
            drumRise = MathF.Max(drumRise, drum.body.Velocity.Y);
        }

        Assert.True(neighbourSpeed > 2f, $"the neighbour drum reached only {neighbourSpeed}");
        Assert.True(corpseSpeed < 0.05f, $"the corpse was pushed to {corpseSpeed}");
        Assert.True(drumRise < 1f, $"the drum blasted itself up at {drumRise}");
        Assert.True(drum.SceneObject.ActiveSelf);
        Assert.DoesNotContain(EffectControl.EffectManager.Instance.Effects, e => e.Name == EffectNames.Explosion);
    }

    [Fact]
    public void ADrumTouchedByACalmEnemyThrowsItAlongTheDrumsHeadingAndExplodes()
    {
        var engine = GameStart.Create();
        var drum = Nearest<OilDrum>(new Vector3(-5.2f, 0f, 42.4f));
        var enemy = GameCtrl.instance.playerAIs.OrderBy(ai => Vector3.Distance(ai.Node.Position, new Vector3(-3f, 0f, 42.4f))).First();
        // With its component disabled the enemy keeps its starting state until the drum changes
        // it.
        enemy.Enabled = false;

        // Ends as soon as the drum leaves play, so the velocity checked below is the one the
        // explosion left, not the 4 set here.
        for (var frame = 0; frame < 30 && drum.SceneObject.ActiveSelf; frame++)
        {
            drum.body.Velocity = new Vector3(4f, 0f, 0f);
            engine.Frames(1);
        }

        Assert.False(drum.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, drum.body.Velocity);
        Assert.Equal(PlayerState.hitFly, enemy.state);
        Assert.Equal((HitFlyType.oildrum, KnockCause.explosion), (enemy.hitFlyType, enemy.knockCause));
        Assert.Contains(EffectControl.EffectManager.Instance.Effects, e => e.Name == EffectNames.Explosion && e.Target == drum.Node);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(4.99f, false)]
    public void AWoodenPropKnocksACalmEnemyOverFromASpeedOf5(float speed, bool knocks)
    {
        var engine = GameStart.Create();
        var crate = Nearest<Wood>(new Vector3(12f, 0f, 5f));
        var enemy = GameCtrl.instance.playerAIs[0];
        enemy.Enabled = false;
        // Remembered because the slower case must leave the enemy in exactly this state.
        var calmState = enemy.state;
        Assert.True(enemy.CanHitFly());
        enemy.Node.Position = crate.Node.Position + new Vector3(-1.2f, 0f, 0f);
        // Kinematic, the crate keeps exactly the speed it is given through the contact.
        crate.body.IsKinematic = true;
        crate.body.UseGravity = false;

        // Twenty frames cover about 1.67 units at either speed, more than the 1.2 between the two
        // origins, so only the speed separates the cases.
        for (var frame = 0; frame < 20; frame++)
        {
            crate.body.Velocity = new Vector3(-speed, 0f, 0f);
            engine.Frames(1);
        }

        Assert.Equal(knocks ? PlayerState.hitFly : calmState, enemy.state);
        if (knocks) Assert.Equal((HitFlyType.wood, KnockCause.wood), (enemy.hitFlyType, enemy.knockCause));
    }
}
