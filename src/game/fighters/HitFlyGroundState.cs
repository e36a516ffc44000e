// PLACEHOLDER: replaced at merge
public sealed class HitFlyGroundState : BaseState
{
    public HitFlyGroundState(Player player) : base(player) { }

    public override void OnStateUpdate() { }

    public override void OnStateExit() { }
}
