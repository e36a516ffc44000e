using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// How long the hero has chased its target without getting anywhere, as a player feels it: a metre closer,
/// or the target reeling from a blow, is headway. A target chased too long without any is passed over for a
/// while, and the next nearest taken instead.
/// </summary>
public sealed class TargetPatience
{
    // Past this without headway the player stops swinging in place and walks round to the target.
    const float RethinkSeconds = 2.5f;
    const float GiveUpSeconds = 8f;
    const float PassOverSeconds = 20f;
    const float HeadwayMetres = 1f;

    readonly Player?[] passedOver = new Player?[4];
    readonly float[] passedUntil = new float[4];
    Player? chased;
    float closest;
    float headwayAt;

    /// <summary>The target has given no headway for long enough that what the player does about it is not working.</summary>
    public bool Stale(float now) => chased is not null && now - headwayAt > RethinkSeconds;

    /// <summary>An enemy given up on a while ago, not to be chased again yet.</summary>
    public bool PassesOver(Player enemy, float now)
    {
        for (var i = 0; i < passedOver.Length; i++)
            if (ReferenceEquals(passedOver[i], enemy) && now < passedUntil[i]) return true;
        return false;
    }

    /// <summary>This frame's target and how far off it is.</summary>
    public void Watch(Player? target, float distance, float now)
    {
        if (target is null)
        {
            chased = null;
            return;
        }
        if (!ReferenceEquals(target, chased) || distance < closest - HeadwayMetres || target.state is PlayerState.hit or PlayerState.hitFly)
        {
            chased = target;
            closest = distance;
            headwayAt = now;
            return;
        }
        if (now - headwayAt < GiveUpSeconds) return;
        PassOver(target, now);
        chased = null;
    }

    void PassOver(Player enemy, float now)
    {
        var slot = 0;
        for (var i = 1; i < passedOver.Length; i++)
            if (passedUntil[i] < passedUntil[slot]) slot = i;
        passedOver[slot] = enemy;
        passedUntil[slot] = now + PassOverSeconds;
    }
}
