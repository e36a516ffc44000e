/// <summary>
/// Dead. An enemy's death counts a kill and a point of experience, and its body drops free of the height
/// hold and is removed two seconds later; the hero's death restarts the game.
/// </summary>
public sealed class DieState : BaseState
{
    public DieState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger(FighterParameters.Die);
        var game = GameCtrl.instance;
        if (player.type == PlayerType.player)
        {
            game.tally.CountHeroDeath(Time.TimeSinceStart);
            game.Restart();
            return;
        }

        player.SceneObject.Layer = LayerAndTag.LayerDie;
        player.body.Constraints = RigidBodyConstraints.FreezeRotation;
        // Enemies still flying when the hero falls must not carry points into the restarted run.
        var heroAlive = game.playerSelf is not { state: PlayerState.die };
        game.tally.CountKill(heroAlive);
        if (heroAlive) GamePanel.instance.battleExp.AddExp();
    }

    public override void OnStateExit() { }

    public override void OnStateUpdate()
    {
        var velocity = player.body.Velocity;
        if (velocity.Length() > KnockbackTuning.BodyMaxSpeed) player.body.Velocity = Vector3.Normalize(velocity) * KnockbackTuning.BodyMaxSpeed;
        // Removal is at the end of the frame, so this runs once.
        if (player.type == PlayerType.ai && player.stateTicks > KnockbackTuning.BodyRemoveAfter) GameCtrl.instance.DestroyAI(player);
    }
}
