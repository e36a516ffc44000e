/// <summary>Down after a flight: slides on, braking, and dies once slow.</summary>
public sealed class HitFlyGroundState : BaseState
{
    public HitFlyGroundState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger(FighterParameters.HitFlyGround);
    }

    public override void OnStateExit() { }

    public override void OnStateUpdate()
    {
        player.FaceHitSource();
        if (player.CheckAIDie()) return;
        var cap = KnockbackTuning.FlightCap(player.weaponData);
        var velocity = player.body.Velocity;
        if (velocity.Length() > cap) player.body.Velocity = Vector3.Normalize(velocity) * cap * KnockbackTuning.LandingCapShare;
        player.body.AddForce(-KnockbackTuning.Braking * player.body.Velocity);
        // The braking acts at the next step: the speed read here is the one left by the cap.
        if (player.body.Velocity.Length() < KnockbackTuning.DeathSpeed) player.SetState(PlayerState.die);
    }
}
