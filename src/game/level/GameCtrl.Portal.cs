using System.Collections;
using EffectControl;
using GaleBlade.Engine;

public sealed partial class GameCtrl
{
    const float PortalLinger = 2f;

    /// <summary>Removes a dead enemy; the removal of the last one opens the portal.</summary>
    public void DestroyAI(Player ai)
    {
        // An enemy of a level already left (or a second call) is no longer listed and opens nothing.
        var listed = playerAIs.Remove(ai);
        if (EngineObject.IsLive(ai))
        {
            // Its effects would freeze where the body vanishes.
            EffectManager.FinishEffectOn(ai.Node);
            EngineObject.Destroy(ai.SceneObject);
        }
        if (listed) AddPortal();
    }

    /// <summary>Places the exit portal at <see cref="SceneMarkers.PortalPoint0"/> once no enemy is left; outside a level there is no way out to open.</summary>
    public void AddPortal()
    {
        if (playerAIs.Count > 0 || levelScene is null || SceneObject.Find(SceneMarkers.PortalPoint0) is not { } place) return;
        var portal = ObjectPooler.instance.Spawn(PoolType.portal);
        portal.Node.Position = place.Node.Position;
        Sound.Play(SoundCues.PortalOpen, portal.Node.Position);
    }

    /// <summary>The hero reached the portal: it goes off at once and the level change starts, once however many colliders report it.</summary>
    public void DeletePortal(SceneObject portal)
    {
        if (!TryBeginLevelChange()) return;
        Sound.Play(SoundCues.PortalEnter, portal.Node.Position);
        StartRoutine(WaitDespawnPortal(portal));
        StartRoutine(WaitNextLevel());
    }

    /// <summary>Switches the portal off at once, and puts it back in the pool 2 seconds later.</summary>
    public IEnumerator WaitDespawnPortal(SceneObject portal)
    {
        portal.GetComponent<Portal>()?.Disable();
        yield return new WaitSeconds(PortalLinger);
        if (EngineObject.IsLive(portal)) portal.SetActive(false);
    }
}
