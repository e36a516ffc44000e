/// <summary>Knocked flying: launched away from the blow, never faster than the fighter's own launch speed, until it skids.</summary>
public sealed class HitFlyState : BaseState
{
    public HitFlyState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger(FighterParameters.HitFly);
        player.body.Velocity = player.hitFlyPushWay * KnockbackTuning.LaunchSpeed(player.hitFlyType, player.weaponData);
        // On its own layer a flying enemy passes through the others flying with it and bowls over the calm ones.
        if (player.type == PlayerType.ai) player.SceneObject.Layer = LayerAndTag.LayerAIFly;
    }

    public override void OnStateExit() { }

    public override void OnStateUpdate()
    {
        player.FaceHitSource();
        var cap = KnockbackTuning.FlightCap(player.weaponData);
        var velocity = player.body.Velocity;
        // A prop's launch above the cap is cut down on the first frame.
        if (velocity.Length() > cap) player.body.Velocity = Vector3.Normalize(velocity) * cap;
        if (player.CheckAIDie()) return;
        if (player.body.Velocity.Length() < KnockbackTuning.SkidSpeed) player.SetState(PlayerState.hitFlyGround);
    }
}
