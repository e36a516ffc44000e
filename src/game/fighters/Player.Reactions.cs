public sealed partial class Player
{
    const float GroundProbeLift = 1f;
    const float GroundProbeLength = 10f;
    // Below a millimetre of flat offset the blow's source is straight above or on the fighter: no facing to take from it.
    const float MinFacingOffsetSquared = 1e-6f;

    /// <summary>Kills an enemy with no ground beneath it. True when it has just switched to die: the caller stops its own rule.</summary>
    /// <remarks>A walking enemy is not tested (its steps stop at the floor's edge); nor is the hero.</remarks>
    public bool CheckAIDie()
    {
        if (type == PlayerType.player || state == PlayerState.walk) return false;
        if (Physics.RayCast(Node.Position + Vector3.UnitY * GroundProbeLift, -Vector3.UnitY, GroundProbeLength, LayerAndTag.MaskGround)) return false;
        SetState(PlayerState.die);
        return true;
    }

    /// <summary>Turns to face the source of the last push, upright.</summary>
    public void FaceHitSource()
    {
        var position = Node.Position;
        var flat = new Vector3(hitFlyInitPos.X - position.X, 0f, hitFlyInitPos.Z - position.Z);
        if (flat.LengthSquared() < MinFacingOffsetSquared) return;
        Node.Rotation = Quat.LookRotation(flat, Vector3.UnitY);
    }
}
