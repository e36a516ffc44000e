/// <summary>Down after a flight: slides on, braking, and dies once slow.</summary>
public sealed class HitFlyGroundState : BaseState
{
    const float DeathSpeed = 5f;
    const float Braking = 0.5f;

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
        var cap = player.weaponData.forceEffect;
        var velocity = player.body.Velocity;
        if (velocity.Length() > cap) player.body.Velocity = Vector3.Normalize(velocity) * cap * 0.5f;
        player.body.AddForce(-Braking * player.body.Velocity);
        // The braking acts at the next step: the speed read here is the one left by the cap.
        if (player.body.Velocity.Length() < DeathSpeed) player.SetState(PlayerState.die);
    }
}
