using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// A swing: a normal combo step or, after a full charge, the charged blow. The user's fighter dashes
/// forward at its start and swings for a fixed time unless a new touch cancels it; an enemy swings
/// until its attack clip has played through. The blows come from the clips' events, not from here.
/// </summary>
public sealed class AttackState : BaseState
{
    const float ChargedAttackTime = 1.4833332f;
    /// <summary>The user's fighter plays its combo clips this much faster than the enemies.</summary>
    const float HeroComboSpeed = 1.5f;
    /// <summary>
    /// Far longer than any enemy swing: an enemy whose animator never reached its attack state still
    /// gives up here instead of standing in its attack for good.
    /// </summary>
    const float AIAttackGiveUpTime = 3f;
    const float PropReach = 1f;
    const float WallReach = 0.5f;

    /// <summary>Base durations of the combo steps 0, 1 and 2.</summary>
    static readonly float[] ComboTimes = [1.042f, 2.342f, 2.242f];
    /// <summary>Shared by every fighter's dash; only one fighter runs its dash at a time.</summary>
    static readonly List<Collider> nearby = new(8);

    /// <summary>Seconds after which the user's fighter's attack may end; kept between attacks.</summary>
    float animeTime;

    public AttackState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        player.atkTick = Time.TimeSinceStart;
        Sound.Play(player.type == PlayerType.player ? SoundCues.Swing : SoundCues.EnemySwing, player.Node.Position);
        if (player.chargeOver)
        {
            player.animator.SetTrigger(FighterParameters.ForceAttack);
            animeTime = ChargedAttackTime;
        }
        else
        {
            player.animator.SetTrigger(FighterParameters.Attack);
            if (player.weaponType != WeaponType.fireBall)
            {
                player.animator.SetInteger(FighterParameters.AttackType, player.AttackType);
                animeTime = ComboTimes[player.AttackType];
                if (player.type == PlayerType.player) animeTime /= HeroComboSpeed;
                player.AttackType = (player.AttackType + 1) % ComboTimes.Length;
            }
            else
            {
                // A caster has one attack.
                player.animator.SetInteger(FighterParameters.AttackType, 0);
                EffectManager.NewEffect(player.Node, EffectNames.CastGather, null, null);
            }
        }
        if (player.type == PlayerType.player)
        {
            player.invicible = true;
            EffectManager.NewEffect(player.Node, EffectNames.DashTrail, null, null);
            CameraCtrl.instance.SetCameraDistance();
        }
        player.chargeOver = false;
        player.dashStop = false;
    }

    public override void OnStateExit()
    {
        player.invicible = false;
        EffectManager.Finish(player.Node, EffectNames.WeaponTrail);
        // Knocked out of its cast, or done with it: the gather is not left burning.
        if (player.weaponType == WeaponType.fireBall) EffectManager.Finish(player.Node, EffectNames.CastGather);
    }

    public override void OnStateUpdate()
    {
        player.body.Velocity = Vector3.Zero;
        if (player.type == PlayerType.player)
        {
            Dash();
            HandleInputPlayer();
        }
        else
        {
            HandleInputAI();
        }
    }

    public void HandleInputPlayer()
    {
        if (InputCtrl.instance.inputState == GestureState.Began)
        {
            // A new touch cancels the swing, but not while the skill choice holds the game.
            if (!GamePanel.SkillChoiceShown) player.SetState(PlayerState.walk);
        }
        else if (player.stateTicks >= animeTime)
        {
            player.SetState(PlayerState.idle);
        }
    }

    public void HandleInputAI()
    {
        if (player.TryWayToHero(out var way)) player.LerpRotation(way);
        if (SwingPlayedThrough() || player.stateTicks >= AIAttackGiveUpTime) player.SetState(PlayerState.idle);
    }

    /// <summary>
    /// Whether the animator plays the attack state and has played it once. During the cross-fade in it
    /// may still report the looping idle or walk state, whose count is long past 1.
    /// </summary>
    bool SwingPlayedThrough()
    {
        var current = player.animator.CurrentState;
        return current.IsName(FighterStates.Attack) && current.NormalizedTime >= 1f;
    }

    /// <summary>
    /// Moves the user's fighter forward at its weapon's rush speed early in the attack, and stops for the
    /// rest of the attack once an enemy, a prop or a wall is close; it never carries the fighter off the floor.
    /// </summary>
    public void Dash()
    {
        if (player.type != PlayerType.player || player.dashStop) return;
        var position = player.Node.Position;
        var forward = player.Node.Forward;
        if (EnemyClose(position) || PropClose(position) || Physics.RayCast(position, forward, WallReach, LayerAndTag.MaskWall))
        {
            player.dashStop = true;
            return;
        }
        if (player.stateTicks < player.weaponData.rushTime)
        {
            player.body.MovePosition(player.KeepOnFloor(position + forward * player.weaponData.rushSpeed * Time.DeltaTime));
        }
    }

    bool EnemyClose(Vector3 position)
    {
        var reach = Player.ReachFraction * player.attackRange;
        var enemies = GameCtrl.instance.playerAIs;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            // Flying and dead enemies are on their way out: the dash goes through them.
            if (!EngineObject.IsLive(enemy) || enemy.state == PlayerState.hitFly || enemy.state == PlayerState.die) continue;
            if (Vector3.Distance(enemy.Node.Position, position) < reach) return true;
        }
        return false;
    }

    static bool PropClose(Vector3 position)
    {
        var count = Physics.OverlapSphere(position, PropReach, nearby, LayerAndTag.MaskSceneTool);
        var found = false;
        for (var i = 0; i < count && !found; i++) found = nearby[i].SceneObject.Layer == LayerAndTag.LayerSceneTool;
        // Dropped at once: the list outlives levels and engines.
        nearby.Clear();
        return found;
    }
}
