// PLACEHOLDER: replaced at merge
public sealed class HitFlyState : BaseState
{
    public HitFlyState(Player player) : base(player) { }

    public override void OnStateUpdate() { }

    public override void OnStateExit() { }
}
