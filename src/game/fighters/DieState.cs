// PLACEHOLDER: replaced at merge
public sealed class DieState : BaseState
{
    public DieState(Player player) : base(player) { }

    public override void OnStateUpdate() { }

    public override void OnStateExit() { }
}
