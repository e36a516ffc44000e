/*
 * Checks how the object pool makes, reuses and puts away instances. The constructor builds an
 * engine and a pool with four small prototypes, each carrying a probe that records its position on
 * being enabled. Spawn looks for a free, that is inactive, instance with the tag of the wanted
 * kind and makes one only if there is none; Despawn frees it for the next call.
 */
namespace GaleBlade.Game.Tests.world;

public class ObjectPoolerTests
{
    /// <summary>Writes down where its object stands each time it is enabled.</summary>
    sealed class PlacementProbe : Behaviour
    {
        public readonly List<Vector3> enabledAt = [];

        protected override void OnEnable() => enabledAt.Add(Node.Position);
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before the first
    /// scene object is made.
    /// </summary>
    readonly GameEngine engine = new(new EngineSettings { Layers = ProjectLayers.Create() });
    readonly ObjectPooler pool;

    public ObjectPoolerTests()
    {
        var obj = new SceneObject("pool");
        // Raised so that local and world positions differ: the prototype's (1, 0, 0) becomes (1,
        // 5, 0) under the pool.
        obj.Node.Position = new Vector3(0f, 5f, 0f);
        pool = obj.AddComponent<ObjectPooler>();
        pool.arrowGO = Prototype("arrow");
        pool.tornadoGO = Prototype("tornado");
        pool.portalGO = Prototype("portal");
        pool.fireBall = Prototype("fireBall");
        engine.Frame(EngineDriver.Step);
    }

    static SceneObject Prototype(string tag)
    {
        var prototype = SceneObject.CreatePrototype(tag);
        // The tag must fit the PoolType the prototype serves, as reuse goes by it.
        prototype.Tag = tag;
        prototype.Node.Position = new Vector3(1f, 0f, 0f);
        prototype.AddComponent<PlacementProbe>();
        return prototype;
    }

    [Fact]
    public void TheFirstSpawnMakesAnInstanceUnderThePoolAndLaterSpawnsReuseTheFreeOne()
    {
        var first = pool.Spawn(PoolType.tornado);

        Assert.True(first.ActiveInHierarchy);
        Assert.Same(pool.Node, first.Node.Parent);
        Assert.Equal(new Vector3(1f, 5f, 0f), first.Node.Position);
        Assert.Equal([first], pool.pooledObjects);

        first.Node.Position = new Vector3(7f, 0f, 7f);
        pool.Despawn(first);
        Assert.Same(first, pool.Spawn(PoolType.tornado));
        // A spawn without a position leaves a reused object where it last stood, so a caller who
        // needs a place must pass one.
        Assert.Equal(new Vector3(7f, 0f, 7f), first.Node.Position);

        // One that put itself away is free all the same; another kind never takes it.
        first.SetActive(false);
        var portal = pool.Spawn(PoolType.portal);
        Assert.NotSame(first, portal);
        Assert.Same(first, pool.Spawn(PoolType.tornado));
        Assert.Equal(2, pool.pooledObjects.Count);
    }

    [Fact]
    public void OfTwoFreeInstancesTheEarlierMadeIsTakenFirst()
    {
        var older = pool.Spawn(PoolType.fireBall);
        var newer = pool.Spawn(PoolType.fireBall);
        // Freed newest first, so handing them out in order of release would return the newer one
        // below.
        pool.Despawn(newer);
        pool.Despawn(older);

        Assert.Same(older, pool.Spawn(PoolType.fireBall));
        Assert.Same(newer, pool.Spawn(PoolType.fireBall));
        Assert.NotSame(older, newer);
    }

    [Fact]
    public void APositionedSpawnPlacesTheObjectBeforeItIsEnabled()
    {
        var at = new Vector3(3f, 0f, 4f);
        var turned = Quat.Euler(0f, 90f, 0f);
        var made = pool.Spawn(PoolType.fireBall, at, turned);
        pool.Despawn(made);
        var again = new Vector3(-2f, 0f, 9f);

        Assert.Same(made, pool.Spawn(PoolType.fireBall, again, Quaternion.Identity));

        // Had the object been enabled before it was moved, the second entry would still be the
        // first place.
        Assert.Equal([at, again], made.GetComponent<PlacementProbe>()!.enabledAt);
        Assert.Equal(again, made.Node.Position);
        Assert.True(Quat.Angle(Quaternion.Identity, made.Node.Rotation) < 0.01f);
    }

    [Fact]
    public void DespawnAllPutsAwayWhatIsInUseAndLeavesTheFreeAlone()
    {
        // On an empty pool this must simply do nothing.
        pool.DespawnAll();
        var inUse = pool.Spawn(PoolType.portal);
        var free = pool.Spawn(PoolType.arrow);
        pool.Despawn(free);
        var probe = free.GetComponent<PlacementProbe>()!;

        pool.DespawnAll();

        Assert.False(inUse.ActiveSelf);
        Assert.False(free.ActiveSelf);
        // The one entry comes from its own spawn: DespawnAll did not enable it again.
        Assert.Single(probe.enabledAt);
        Assert.Equal(2, pool.pooledObjects.Count);
    }

    [Fact]
    public void AWronglyTaggedPrototypeNeverMatchesSoEverySpawnMakesANewOne()
    {
        // A tornado prototype tagged as a portal: its free instances are never found for a
        // tornado, yet they are handed out for a portal.
        pool.tornadoGO = Prototype("portal");
        var first = pool.Spawn(PoolType.tornado);
        pool.Despawn(first);

        var second = pool.Spawn(PoolType.tornado);

        Assert.NotSame(first, second);
        Assert.Same(first, pool.Spawn(PoolType.portal));
    }

    [Fact]
    public void GetObjMakesAnUnlistedInstanceAndNothingForAnUnknownKind()
    {
        var made = pool.GetObj(PoolType.arrow);

        Assert.NotNull(made);
        Assert.Empty(pool.pooledObjects);
        // C# does not check a cast to an enum, so 7 gets through; GetObj answers null, while Spawn
        // throws.
        Assert.Null(pool.GetObj((PoolType)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.Spawn((PoolType)7));
    }
}
