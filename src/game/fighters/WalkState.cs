using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// Moving: the user's fighter walks or runs after the joystick and charges its next attack while it
/// drags; an enemy chases the user's fighter and swings once close enough and rested.
/// </summary>
/// <remarks>The fighter is moved only by moves to a target position; its velocity is zeroed every frame.</remarks>
public sealed class WalkState : BaseState
{
    /// <summary>Joystick length from which the user's fighter runs rather than walks.</summary>
    const float RunThreshold = 0.9f;

    public moveType moveType;
    /// <summary>Walking speed of the user's fighter, units per second.</summary>
    public float moveSpeed;
    /// <summary>Running speed of the user's fighter at full deflection.</summary>
    public float runSpeed;
    /// <summary>Running speed of an enemy, units per second.</summary>
    public float aiRunSpeed;
    /// <summary>Seconds of walking before the charge begins.</summary>
    public float startChargeTime;
    /// <summary>Seconds of charging until the charge is complete.</summary>
    public float forceTime;
    /// <summary>The charge effects have been started during this walk.</summary>
    bool chargeFlag;

    public WalkState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.animator.SetFloat(FighterParameters.WalkSpeed, 0f);
        player.animator.SetTrigger(FighterParameters.Walk);
        chargeFlag = false;
    }

    public override void OnStateExit()
    {
        if (player.type != PlayerType.player) return;
        // Whatever stage the charge reached; the level flash ends by itself.
        EffectManager.Finish(player.Node, EffectNames.ChargeGlow);
        EffectManager.Finish(player.Node, EffectNames.ChargeGather);
    }

    public override void OnStateUpdate()
    {
        if (player.type == PlayerType.ai) HandleInputAI();
        else HandleInputPlayer();
        player.body.Velocity = Vector3.Zero;
    }

    public void HandleInputPlayer()
    {
        var input = InputCtrl.instance;
        if (input.inputState == GestureState.Ended)
        {
            player.SetState(PlayerState.attack);
        }
        else if (input.inputState == GestureState.Executing)
        {
            moveType = input.v2.Length() < RunThreshold ? moveType.walk : moveType.run;
            Move(GameUtils.JoyStickVector2ToWorldVector3(input.v2));
            StartCharge();
            FinishCharge();
        }
    }

    public void HandleInputAI()
    {
        if (!player.TryWayToHero(out var way)) return;
        var d = way.Length();
        player.LerpRotation(way);
        moveType = moveType.run;
        var reach = Player.ReachFraction * player.attackRange;
        if (d < player.aiAlertRange && d >= reach) Move(way);
        else if (d < reach && Time.TimeSinceStart - player.atkTick > GlobalVar.aiAttackCD) player.SetState(PlayerState.attack);
    }

    /// <summary>
    /// Turns towards <paramref name="way"/>, then runs (the user's fighter along <paramref name="way"/> at
    /// <see cref="runSpeed"/> times its length, an enemy along its facing) at height 0, or walks along its facing;
    /// either way it stops or slides at an open edge of the floor.
    /// </summary>
    public void Move(Vector3 way)
    {
        player.LerpRotation(way);
        var position = player.Node.Position;
        var dt = Time.DeltaTime;
        if (moveType == moveType.run)
        {
            player.animator.SetFloat(FighterParameters.WalkSpeed, 1f);
            var ground = new Vector3(position.X, 0f, position.Z);
            var step = player.type == PlayerType.player
                ? way * runSpeed * dt
                : GameUtils.NormorlizeWithoutY(player.Node.Forward) * aiRunSpeed * dt;
            player.body.MovePosition(player.KeepOnFloor(ground + step));
        }
        else if (moveType == moveType.walk)
        {
            player.animator.SetFloat(FighterParameters.WalkSpeed, 0f);
            player.body.MovePosition(player.KeepOnFloor(position + player.Node.Forward * moveSpeed * dt));
        }
    }

    public void StartCharge()
    {
        if (player.stateTicks <= startChargeTime || chargeFlag) return;
        chargeFlag = true;
        EffectManager.NewEffect(player.Node, EffectNames.ChargeGather, null, null);
        EffectManager.NewEffect(player.Node, EffectNames.ChargeGlow, null, new ChargeEffectArgs(forceTime));
    }

    /// <summary>Completes the charge: the next attack will be a charged one.</summary>
    public void FinishCharge()
    {
        if (player.stateTicks <= startChargeTime + forceTime || player.chargeOver) return;
        player.chargeOver = true;
        EffectManager.Finish(player.Node, EffectNames.ChargeGather);
        EffectManager.NewEffect(player.Node, EffectNames.ChargeLevel, null, null);
    }
}
