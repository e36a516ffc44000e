using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// How the novice finds its way on foot. At what it wants it walks straight, turning aside only where a
/// wall or the edge is right ahead, always to the same side until it notices it is getting nowhere, and
/// then to the other. With nothing in view it heads up the screen, away from the camera, where the squads
/// and the portal lie ahead; when a while goes by without it getting further up, it looks elsewhere for a time.
/// </summary>
public sealed class NoviceWayfinder(RandomSource dice)
{
    // A wall or an edge this far ahead turns the explorer aside in time for its late reaction: about half a second's run.
    const float ExploreLookAhead = 5f;
    // Moved less than this in that time, it is pressed against something.
    const float StuckSeconds = 1.5f;
    const float StuckMetres = 1f;
    // No further up the screen by this much in that time, it turns and looks elsewhere for a while.
    const float HeadwaySeconds = 6f;
    const float HeadwayMetres = 2f;
    const float WanderSeconds = 4f;
    // A break this long in walking starts the watching afresh.
    const float Break = 0.5f;

    int side = 1;
    float lastWalk = float.NegativeInfinity;
    Vector3 stuckFrom;
    float stuckSince;
    float lastExplore = float.NegativeInfinity;
    float bestZ;
    float headwaySince;
    Vector3 heading = Vector3.UnitZ;
    float wanderUntil = float.NegativeInfinity;

    /// <summary>The way to walk from <paramref name="at"/> to something <paramref name="way"/> off.</summary>
    public Vector3 Toward(Vector3 at, Vector3 way, float now)
    {
        WatchForStuck(at, now);
        return FloorAhead.Clear(at, way, side);
    }

    /// <summary>The way to walk from <paramref name="at"/> with nothing in view.</summary>
    public Vector3 Explore(Vector3 at, float now)
    {
        // Pressed against something it took for open floor (a prop, a ledge it cannot climb): elsewhere, then.
        if (WatchForStuck(at, now)) LookElsewhere(now);
        // The count starts afresh after a break, after wandering, and whenever it gets further up.
        if (now < wanderUntil || now - lastExplore > Break || at.Z > bestZ + HeadwayMetres)
        {
            bestZ = at.Z;
            headwaySince = now;
        }
        else if (now - headwaySince > HeadwaySeconds)
        {
            LookElsewhere(now);
        }

        lastExplore = now;
        if (now >= wanderUntil) heading = Vector3.UnitZ;
        if (FloorAhead.TryClear(at, heading, side, out var way, ExploreLookAhead, ExploreLookAhead)) return way;
        // Walled in ahead and to both sides, in a corner or at the far end: turn round at once.
        LookElsewhere(now);
        return FloorAhead.Clear(at, heading, side, ExploreLookAhead, ExploreLookAhead);
    }

    /// <summary>Every so often, whether it has got anywhere; when it has not, it turns to the other side from then on.</summary>
    bool WatchForStuck(Vector3 at, float now)
    {
        var resumed = now - lastWalk > Break;
        lastWalk = now;
        if (!resumed && now - stuckSince < StuckSeconds) return false;
        var stuck = !resumed && Vector3.Distance(at, stuckFrom) < StuckMetres;
        if (stuck) side = -side;
        stuckFrom = at;
        stuckSince = now;
        return stuck;
    }

    /// <summary>Turns away from up the screen, by a quarter to a half turn, to a side at random.</summary>
    void LookElsewhere(float now)
    {
        var degrees = dice.Range(90f, 180f) * (dice.Value < 0.5f ? -1f : 1f);
        heading = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        wanderUntil = now + WanderSeconds;
    }
}
