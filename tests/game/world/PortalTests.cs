/*
 * Follows one pooled portal through spawn, Disable, despawn and respawn, using overlap queries to
 * see when its collider can be reached.
 */
namespace GaleBlade.Game.Tests.world;

public class PortalTests
{
    [Fact]
    public void ThePoolsFirstPortalCanBeFoundEvenIfItsPrototypeWasBuiltWithItsColliderOff()
    {
        var engine = GameStart.Create();
        // Switched off before the spawn, so the first query can succeed only if the collider is
        // turned on afterwards.
        ObjectPooler.instance.portalGO!.GetComponent<Collider>()!.Collides = false;
        var found = new List<Collider>();

        var portal = ObjectPooler.instance.Spawn(PoolType.portal);
        portal.Node.Position = new Vector3(0f, 0f, 25.5f);
        engine.Frames(1);
        // The sphere reaches z = 26, so the portal's origin at 25.5 lies inside it, 1.5 from the
        // centre.
        Physics.OverlapSphere(new Vector3(0f, 0f, 24f), 2f, found);
        Assert.Contains(found, c => c.SceneObject == portal);

        // Disabled it stays in sight but out of reach; back from the pool it can be entered again.
        portal.GetComponent<Portal>()!.Disable();
        Assert.True(portal.ActiveSelf);
        Physics.OverlapSphere(new Vector3(0f, 0f, 24f), 2f, found);
        Assert.DoesNotContain(found, c => c.SceneObject == portal);

        ObjectPooler.instance.Despawn(portal);
        Assert.Same(portal, ObjectPooler.instance.Spawn(PoolType.portal));
        Physics.OverlapSphere(new Vector3(0f, 0f, 24f), 2f, found);
        Assert.Contains(found, c => c.SceneObject == portal);
    }
}
