using EffectControl;
using GaleBlade.Engine;

/// <summary>Standing still: the user's fighter waits for a touch, an enemy stands.</summary>
public sealed class IdleState : BaseState
{
    const string WeaponTrail = "WeaponTrail";

    public IdleState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetTrigger("idle");
        EffectManager.Finish(player.Node, WeaponTrail);
        // Upright and on the ground from here on: this lock holds through every calm and reaction state.
        player.body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        player.body.Velocity = Vector3.Zero;
    }

    public override void OnStateExit() => EffectManager.Finish(player.Node, WeaponTrail);

    public override void OnStateUpdate()
    {
        if (player.type == PlayerType.player) HandleInputPlayer();
        else HandleInputAI();
    }

    public void HandleInputPlayer()
    {
        if (InputCtrl.instance.inputState == GestureState.Began) SdkCtrl.instance.FirstMove();
        player.body.Velocity = Vector3.Zero;
    }

    public void HandleInputAI() => player.body.Velocity = Vector3.Zero;
}
