/// <summary>Getting up after a fall. Registered with the other states, though no rule of the fight leads here.</summary>
public sealed class HitFlyStandState : BaseState
{
    public HitFlyStandState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger(FighterParameters.HitFlyStand);
    }

    public override void OnStateExit() { }

    public override void OnStateUpdate()
    {
        if (player.CheckAIDie()) return;
        if (player.stateTicks > KnockbackTuning.GetUpTime) player.SetState(PlayerState.idle);
    }
}
