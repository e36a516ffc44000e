public sealed partial class Player
{
    const float GroundProbeLift = 1f;
    const float GroundProbeLength = 10f;
    // Below a millimetre of flat offset the blow's source is straight above or on the fighter: no facing to take from it.
    const float MinFacingOffsetSquared = 1e-6f;

    /// <summary>
    /// Where the last probe found ground. A level's floor never moves, so an enemy that still stands exactly
    /// there needs no new probe: a crowd waiting to notice the hero probes once, not every frame.
    /// </summary>
    Vector3 groundFoundAt;
    bool hasGroundFound;

    /// <summary>Kills an enemy with no ground beneath it. True when it has just switched to die: the caller stops its own rule.</summary>
    /// <remarks>A walking enemy is not tested (its steps stop at the floor's edge); nor is the hero.</remarks>
    public bool CheckAIDie()
    {
        if (type == PlayerType.player || state == PlayerState.walk) return false;
        var position = Node.Position;
        if (hasGroundFound && position == groundFoundAt)
        {
            Invariant.That(GroundBelow(position), this, "lost the floor under it without moving");
            return false;
        }
        if (GroundBelow(position))
        {
            groundFoundAt = position;
            hasGroundFound = true;
            return false;
        }
        SetState(PlayerState.die);
        return true;
    }

    static bool GroundBelow(Vector3 position) =>
        Physics.RayCast(position + Vector3.UnitY * GroundProbeLift, -Vector3.UnitY, GroundProbeLength, LayerAndTag.MaskGround);

    /// <summary>Turns to face the source of the last push, upright.</summary>
    public void FaceHitSource()
    {
        var position = Node.Position;
        var flat = new Vector3(hitFlyInitPos.X - position.X, 0f, hitFlyInitPos.Z - position.Z);
        if (flat.LengthSquared() < MinFacingOffsetSquared) return;
        Node.Rotation = Quat.LookRotation(flat, Vector3.UnitY);
    }
}
