using EffectControl;
using GaleBlade.Engine;

/// <summary>Standing still: the user's fighter waits for a touch, an enemy waits for the user's fighter to come near.</summary>
public sealed class IdleState : BaseState
{
    /// <summary>Once an enemy has noticed the user's fighter it chases it from anywhere on the field.</summary>
    public const float AlertedRange = 999f;

    public IdleState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger(FighterParameters.Idle);
        EffectManager.Finish(player.Node, EffectNames.WeaponTrail);
        // Upright and on the ground from here on: this lock holds through every calm and reaction state.
        player.body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        player.body.Velocity = Vector3.Zero;
    }

    public override void OnStateExit() => EffectManager.Finish(player.Node, EffectNames.WeaponTrail);

    public override void OnStateUpdate()
    {
        if (player.CheckAIDie()) return;
        if (player.type == PlayerType.player) HandleInputPlayer();
        else HandleInputAI();
    }

    public void HandleInputPlayer()
    {
        if (GamePanel.SkillChoiceShown) return;
        if (InputCtrl.instance.inputState == GestureState.Began)
        {
            SdkCtrl.instance.FirstMove();
            player.SetState(PlayerState.walk);
        }
        player.body.Velocity = Vector3.Zero;
    }

    public void HandleInputAI()
    {
        if (!player.TryWayToHero(out var way))
        {
            player.body.Velocity = Vector3.Zero;
            return;
        }
        var d = way.Length();
        if (d < Player.ReachFraction * player.attackRange)
        {
            player.aiAlertRange = AlertedRange;
            player.SetState(PlayerState.attack);
        }
        else if (d < player.aiAlertRange)
        {
            player.aiAlertRange = AlertedRange;
            player.SetState(PlayerState.walk);
        }
        else
        {
            player.body.Velocity = Vector3.Zero;
        }
    }
}
