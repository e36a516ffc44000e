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
        world.Engine.Seconds(0.3f);
        EffectManager.Finish(b.Target!, Aura);
        world.Engine.Seconds(1f);

        Assert.Same(b, world.Manager.Pool.Spawn(Aura));
        Assert.Same(a, world.Manager.Pool.Spawn(Aura));
        Assert.NotSame(a, world.Manager.Pool.Spawn(Aura));
    }

    [Fact]
    public void AParkedInstanceIsInactiveUnderPoolAndCarriesItsLibraryName()
    {
        var spark = world.Manager.Pool.Spawn(Spark)!;

        world.Manager.Pool.Despawn(spark);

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
}
