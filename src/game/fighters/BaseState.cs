/// <summary>One state of a fighter: entered, run every frame while current, exited. Owned by its fighter.</summary>
public abstract class BaseState
{
    public Player player;

    protected BaseState(Player player) => this.player = player;

    public abstract void OnStateUpdate();

    /// <summary>Every state's entry starts here: no trigger set by an earlier state survives into this one.</summary>
    public virtual void OnStateEnter() => player.animator.ResetAllTriggers();

    public abstract void OnStateExit();
}
