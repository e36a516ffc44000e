// PLACEHOLDER: replaced at merge
public sealed class HitState : BaseState
{
    public HitState(Player player) : base(player) { }

    public override void OnStateUpdate() { }

    public override void OnStateExit() { }
}
