// PLACEHOLDER: replaced at merge
public sealed class HitFlyStandState : BaseState
{
    public HitFlyStandState(Player player) : base(player) { }

    public override void OnStateUpdate() { }

    public override void OnStateExit() { }
}
