using EffectControl;

public sealed partial class Player
{
    /// <summary>Clip event at the impact of a normal swing, an enemy's swing or an enemy's cast.</summary>
    public void Hit()
    {
        if (!FirstBlowThisFrame()) return;
        if (type == PlayerType.ai) AIHit();
        else PlayerHit();
    }

    /// <summary>Clip event at the impact of the hero's charged blow: every calm enemy in reach flies, none loses health.</summary>
    public void ForceHit()
    {
        if (!FirstBlowThisFrame()) return;
        Sound.Play(SoundCues.ForceHit, Node.Position);
        if (CanHitFly())
        {
            var p = Node.Position;
            var enemies = GameCtrl.instance.playerAIs;
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (!IsLive(enemy) || !enemy.CanHitFly()) continue;
                var at = enemy.Node.Position;
                if (Vector3.Distance(at, p) >= attackRange) continue;
                enemy.HitFlyPush(p, at - p, HitFlyType.none, KnockCause.sword);
                enemy.PlayerHitEffect();
            }
        }
        HitSceneTool();
        HitBullet();
        if (GameCtrl.instance.hasTornado) UseTornado();
    }

    /// <summary>Clip event where the blade's cut begins: the hero's blade draws its trail.</summary>
    public void AttackStartCallBack()
    {
        if (type == PlayerType.player) EffectManager.NewEffect(Node, EffectNames.WeaponTrail, null, null);
    }

    /// <summary>Clip event where the blade's cut ends.</summary>
    public void AttackEndCallBack()
    {
        if (type == PlayerType.player) EffectManager.Finish(Node, EffectNames.WeaponTrail);
    }

    /// <summary>Knocked back: this fighter slides away from <paramref name="pos"/> along the flat part of <paramref name="v"/>.</summary>
    public void HitPush(Vector3 pos, Vector3 v)
    {
        TakePush(pos, v);
        SetState(PlayerState.hit);
    }

    /// <summary>
    /// Knocked flying away from <paramref name="pos"/> along the flat part of <paramref name="v"/>; a flight already
    /// under way starts again. <paramref name="cause"/> only tells what did it: the rules never read it.
    /// </summary>
    public void HitFlyPush(Vector3 pos, Vector3 v, HitFlyType flyType, KnockCause cause)
    {
        hitFlyType = flyType;
        knockCause = cause;
        TakePush(pos, v);
        SetState(PlayerState.hitFly);
    }

    /// <summary>Calm enough to be knocked flying: idle, walking or attacking.</summary>
    public bool CanHitFly() => state is PlayerState.idle or PlayerState.walk or PlayerState.attack;

    /// <summary>Feedback on a fighter struck from the hero's side.</summary>
    public void PlayerHitEffect()
    {
        SenseCtrl.instance.StartHitSense();
        EffectManager.NewEffect(Node, EffectNames.HitSlash, null, null);
        EffectManager.NewEffect(Node, EffectNames.DashTrail, null, null);
    }

    /// <summary>Feedback on the hero struck by an enemy.</summary>
    public void AIHitEffect()
    {
        SenseCtrl.instance.StartHitSense();
        EffectManager.NewEffect(Node, EffectNames.HitSlash, null, null);
    }

    /// <summary>The health this fighter's blow takes from <paramref name="other"/>: less than the attack, the more so the stronger the defence.</summary>
    public float CountDamage(Player other)
    {
        var x = attack * weaponDamageParam;
        return x * (1f - 1f / (x / (other.defense * 5f) + 1f));
    }

    /// <summary>Adds <paramref name="num"/> to the health, which never goes below 0.</summary>
    public void addHP(float num)
    {
        hp += num;
        if (hp <= 0f) hp = 0f;
    }

    /// <summary>A normal blow of the hero: enemies in reach lose health and are knocked back, or flying once it is gone.</summary>
    void PlayerHit()
    {
        var p = Node.Position;
        var enemies = GameCtrl.instance.playerAIs;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!IsLive(enemy) || enemy.state is PlayerState.hitFly or PlayerState.die) continue;
            var at = enemy.Node.Position;
            if (Vector3.Distance(at, p) >= attackRange) continue;
            Sound.Play(SoundCues.Hit, at);
            enemy.PlayerHitEffect();
            enemy.addHP(-CountDamage(enemy));
            if (enemy.hp > 0f) enemy.HitPush(p, at - p);
            else enemy.HitFlyPush(p, at - p, HitFlyType.none, KnockCause.sword);
        }
        HitSceneTool();
        HitBullet();
        // The combo index has already moved on at the attack's entry: 0 here is the third step of the combo.
        if (GameCtrl.instance.hasTornado && AttackType == 0) UseTornado();
    }

    /// <summary>An enemy's blow: a cast throws a fire ball along its facing; a swing knocks the hero flying and takes no health.</summary>
    void AIHit()
    {
        // A swing cut short by a reaction deals nothing.
        if (state is PlayerState.hit or PlayerState.hitFly or PlayerState.hitFlyGround or PlayerState.hitFlyStand or PlayerState.die) return;
        if (weaponType == WeaponType.fireBall)
        {
            var fireBall = ObjectPooler.instance.Spawn(PoolType.fireBall, anchor.LeftHand!.Position, Node.Rotation);
            fireBall.GetComponent<FireBall>()?.Init(this);
            EffectManager.Finish(Node, EffectNames.CastGather);
            return;
        }

        var hero = GameCtrl.instance.playerSelf;
        if (!IsLive(hero) || hero.invicible || hero.state is PlayerState.hit or PlayerState.die) return;
        var q = Node.Position;
        var at = hero.Node.Position;
        if (Vector3.Distance(at, q) >= attackRange) return;
        Sound.Play(SoundCues.Hit, at);
        hero.AIHitEffect();
        hero.HitFlyPush(q, at - q, HitFlyType.none, KnockCause.sword);
    }

    /// <summary>Once a flying enemy bumps into a calm one, that one flies too, the same way and facing the same source.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (type != PlayerType.ai || state != PlayerState.hitFly) return;
        var other = collision.Other.SceneObject;
        if (!other.CompareTag(LayerAndTag.TagAI)) return;
        var victim = other.GetComponent<Player>();
        if (victim is null || !victim.CanHitFly()) return;
        victim.HitFlyPush(hitFlyInitPos, hitFlyPushWay, HitFlyType.none, KnockCause.flyingEnemy);
    }

    bool FirstBlowThisFrame()
    {
        if (hitTick == Time.FrameCount) return false;
        hitTick = Time.FrameCount;
        return true;
    }

    void TakePush(Vector3 pos, Vector3 v)
    {
        hitFlyInitPos = new Vector3(pos.X, 0f, pos.Z);
        hitFlyPushWay = GameUtils.NormorlizeWithoutY(v);
    }
}
