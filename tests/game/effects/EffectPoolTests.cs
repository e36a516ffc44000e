/*
 * Checks how the effect pool parks, reuses, refuses and destroys effect instances. Instances reach
 * the pool directly through Spawn and Despawn, or by way of EffectManager, which starts them on a
 * fighter and parks them once they are finished and their countdown has run out. The tests step
 * the engine between those calls, because the countdown only moves with engine time. ReferencesOf
 * reads an effect's fields by reflection to see which nodes it still holds.
 */
using EffectControl;
using static GaleBlade.Game.Tests.EffectWorld;

namespace GaleBlade.Game.Tests;

public class EffectPoolTests
{
    readonly EffectWorld world = new();

    [Fact]
    public void InstancesAreClonedOnceAndTheOneParkedLastIsReusedFirst()
    {
        EffectManager.AutoEffect(Fighter("a").Node, Aura);
        EffectManager.AutoEffect(Fighter("b").Node, Aura);
        var a = world.Manager.Effects[0];
        var b = world.Manager.Effects[1];
        world.Engine.Frames(1);
        EffectManager.Finish(a.Target!, Aura);
        // Aura counts down 0.5 s after Finish, so a parks about 0.5 s and b about 0.8 s after the
        // first Finish. Without this gap the order of parking would not be settled.
        world.Engine.Seconds(0.3f);
        EffectManager.Finish(b.Target!, Aura);
        world.Engine.Seconds(1f);

        Assert.Same(b, world.Manager.Pool.Spawn(Aura));
        Assert.Same(a, world.Manager.Pool.Spawn(Aura));
        // Two instances were parked and both are out again, so the third Spawn has to clone.
        Assert.NotSame(a, world.Manager.Pool.Spawn(Aura));
    }

    [Fact]
    public void AParkedInstanceIsInactiveUnderPoolAndCarriesItsLibraryName()
    {
        var spark = world.Manager.Pool.Spawn(Spark)!;

        world.Manager.Pool.Despawn(spark);

        // The prototype's object is named "spark prototype", so this match shows that the name is
        // taken from the library key.
        Assert.Equal(Spark, spark.Name);
        Assert.False(spark.SceneObject.ActiveSelf);
        Assert.Equal("Pool", spark.Node.Parent!.Name);
        Assert.Same(world.Manager.Node, spark.Node.Parent.Parent);
    }

    [Fact]
    public void ClearPoolDestroysTheParkedInstancesSoTheNextSpawnClonesAgain()
    {
        var pool = world.Manager.Pool;
        var spark = pool.Spawn(Spark)!;
        pool.Despawn(spark);

        pool.ClearPool();
        world.Engine.Frames(1);

        Assert.True(spark.IsDestroyed);
        Assert.NotSame(spark, pool.Spawn(Spark));
    }

    [Fact]
    public void AParkedInstanceHoldsNothingOfTheFighterItLastFollowed()
    {
        var fighter = Fighter("doomed");
        EffectManager.AutoEffect(fighter.Node, Aura);
        EffectManager.AutoEffect(fighter.Node, Parts);
        world.Engine.Frames(1);
        // The fighter goes while both effects still follow it, so parking has to work with a
        // target that is already destroyed.
        EngineObject.Destroy(fighter);

        EffectManager.DespawnAllEffect();
        world.Engine.Frames(1);

        var parked = world.Manager.Pool.Spawn(Aura)!;
        var parts = world.Manager.Pool.Spawn(Parts)!;
        // A parked effect that kept its target would keep a destroyed fighter's whole rig alive in the pool.
        Assert.Null(parked.Target);
        Assert.Null(parts.Target);
        Assert.All(ReferencesOf(parked).Concat(ReferencesOf(parts)), node => Assert.NotSame(fighter, node.SceneObject));
    }

    static IEnumerable<Node> ReferencesOf(Effect effect)
    {
        // GetFields does not return private fields of base classes, so the loop climbs the type
        // chain. DeclaredOnly keeps inherited fields from being reported once per level.
        for (var type = effect.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly))
            {
                if (field.GetValue(effect) is Node node) yield return node;
                if (field.GetValue(effect) is IEnumerable<Node?> nodes) foreach (var each in nodes) if (each is not null) yield return each;
            }
        }
    }

    [Fact]
    public void ParkingAnInstanceThatIsStillActiveOrParkedAlreadyFires()
    {
        EffectManager.AutoEffect(Fighter("a").Node, Aura);
        var running = world.Manager.Effects[0];
        var error = Assert.Throws<InvariantException>(() => world.Manager.Pool.Despawn(running));
        Assert.Equal($"{running} was parked while still active.", error.Message);

        // This spark was never started by EffectManager, so its first Despawn is allowed and only
        // the second breaks the rule.
        var spark = world.Manager.Pool.Spawn(Spark)!;
        world.Manager.Pool.Despawn(spark);
        error = Assert.Throws<InvariantException>(() => world.Manager.Pool.Despawn(spark));
        Assert.Equal($"{spark} was parked twice.", error.Message);
    }
}
