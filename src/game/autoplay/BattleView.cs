using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// What the built-in player sees in one frame: where the hero and the enemies stand and what they are
/// visibly doing, the fire balls in flight and the portal. Positions, facings and animations only:
/// no timers, health or anything a player could not tell from the screen. Given a <see cref="ScreenSight"/>,
/// it sees only the enemies and the portal on screen.
/// </summary>
public sealed class BattleView
{
    /// <summary>How far a blow of the hero reaches.</summary>
    public const float Reach = 4.5f;

    // A swinging enemy this close may land its blow; a little beyond the reach for the hero's own step.
    const float SwingDanger = 4.9f;
    const float CastDanger = 6f;
    const float FireBallSpeed = 10f;
    static readonly AnimationClip[] HeroSwings = [FighterClips.HeroSwing0, FighterClips.HeroSwing1, FighterClips.HeroSwing2];
    static readonly string[] HeroSwingStates = [FighterStates.Combo(0), FighterStates.Combo(1), FighterStates.Combo(2)];
    const float FireBallWidth = 1.3f;
    // The portal's ring of stones, about 4.6 m across.
    const float PortalRadius = 2.3f;

    ScreenSight? sight;
    TargetPatience? patience;

    public Vector3 HeroPosition { get; private set; }
    public Vector3 HeroForward { get; private set; }

    /// <summary>The nearest enemy that can still be struck, or null when none is left standing.</summary>
    public Player? Target { get; private set; }
    public float TargetDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>No wall or pillar stands between the hero and the target: a swing at it would not end in stone.</summary>
    public bool TargetInSight { get; private set; }

    /// <summary>Enemies standing within a blow's reach of the target, the target included: what a charged blow there would catch.</summary>
    public int Crowd { get; private set; }

    /// <summary>The nearest melee enemy that can still act, at any distance.</summary>
    public float NearestMelee { get; private set; } = float.PositiveInfinity;

    /// <summary>An enemy close by is winding up a swing or a cast whose blow has yet to fall.</summary>
    public bool SwingerNear { get; private set; }

    /// <summary>Seconds until the soonest of those blows falls, as the wind-up shows it; infinity when none is coming.</summary>
    public float BlowArrival { get; private set; } = float.PositiveInfinity;

    /// <summary>Enemies near the hero that are reeling from a blow: a rise tells that the hero's blow landed.</summary>
    public int Reeling { get; private set; }

    /// <summary>Enemies that a blow of the hero would reach now.</summary>
    public int InReach { get; private set; }

    public Vector3? Portal { get; private set; }

    /// <summary>Seconds left of the hero's own swing, as its animation shows; infinity while that cannot be told yet.</summary>
    public float SwingLeft { get; private set; } = float.PositiveInfinity;

    /// <summary>Time until the soonest fire ball on course for the hero arrives; infinity when none is.</summary>
    public float FireBallArrival { get; private set; } = float.PositiveInfinity;

    /// <remarks>Enemies that <paramref name="patience"/> passes over are taken as the target only while no other can be.</remarks>
    public void Look(Player hero, List<Player> enemies, List<SceneObject> pooled, ScreenSight? onScreen = null, TargetPatience? patience = null)
    {
        sight = onScreen;
        this.patience = patience;
        HeroPosition = Flat(hero.Node.Position);
        HeroForward = Flat(hero.Node.Forward);
        SwingLeft = SwingLeftOf(hero);
        LookAtEnemies(enemies);
        LookAtPool(pooled);
    }

    void LookAtEnemies(List<Player> enemies)
    {
        Target = null;
        TargetDistance = float.PositiveInfinity;
        NearestMelee = float.PositiveInfinity;
        SwingerNear = false;
        BlowArrival = float.PositiveInfinity;
        Reeling = 0;
        InReach = 0;
        Player? passedOver = null;
        var passedOverDistance = float.PositiveInfinity;
        var now = Time.TimeSinceStart;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!EngineObject.IsLive(enemy) || !Shown(enemy.Node.Position, ScreenSight.FighterRadius)) continue;
            var distance = Vector3.Distance(Flat(enemy.Node.Position), HeroPosition);
            if (enemy.state is PlayerState.hit or PlayerState.hitFly)
            {
                if (distance < Reach + 1.5f) Reeling++;
            }
            if (!Strikable(enemy)) continue;
            if (distance < Reach) InReach++;
            if (patience is not null && patience.PassesOver(enemy, now))
            {
                if (distance < passedOverDistance)
                {
                    passedOver = enemy;
                    passedOverDistance = distance;
                }
            }
            else if (distance < TargetDistance)
            {
                Target = enemy;
                TargetDistance = distance;
            }
            if (!Calm(enemy)) continue;
            var ranged = enemy.weaponType == WeaponType.fireBall;
            if (!ranged) NearestMelee = MathF.Min(NearestMelee, distance);
            // A cast this close puts its fire ball almost on the hero.
            if (enemy.state != PlayerState.attack || distance >= (ranged ? CastDanger : SwingDanger)) continue;
            var untilBlow = UntilBlow(enemy);
            if (untilBlow < 0f) continue;
            SwingerNear = true;
            BlowArrival = MathF.Min(BlowArrival, untilBlow);
        }
        if (Target is null && passedOver is not null)
        {
            Target = passedOver;
            TargetDistance = passedOverDistance;
        }
        Crowd = Target is null ? 0 : CountAround(Flat(Target.Node.Position), enemies);
        TargetInSight = Target is not null && FloorAhead.NoWallBetween(HeroPosition, Flat(Target.Node.Position));
    }

    bool Shown(Vector3 at, float radius) => sight is null || sight.Shows(at, radius);

    /// <summary>Seconds until an attacking enemy's blow falls, negative once it has; a swing still fading in is all to come.</summary>
    static float UntilBlow(Player enemy)
    {
        var ranged = enemy.weaponType == WeaponType.fireBall;
        var impact = ranged ? SwingTimings.EnemyCast.Impact : SwingTimings.EnemySwing.Impact;
        var length = ranged ? FighterClips.EnemyCast.Length : FighterClips.EnemySwing.Length;
        var shown = enemy.animator.CurrentState;
        return shown.IsName(FighterStates.Attack) ? impact - shown.NormalizedTime * length : impact;
    }

    static float SwingLeftOf(Player hero)
    {
        if (hero.state != PlayerState.attack) return float.PositiveInfinity;
        var shown = hero.animator.CurrentState;
        if (shown.IsName(FighterStates.ForceAttack)) return (1f - shown.NormalizedTime) * FighterClips.HeroCharged.Length;
        for (var i = 0; i < HeroSwings.Length; i++)
            if (shown.IsName(HeroSwingStates[i])) return (1f - shown.NormalizedTime) * HeroSwings[i].Length / FighterControllers.HeroComboSpeed;
        return float.PositiveInfinity;
    }

    int CountAround(Vector3 centre, List<Player> enemies)
    {
        var count = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (EngineObject.IsLive(enemy) && Calm(enemy) && Shown(enemy.Node.Position, ScreenSight.FighterRadius) && Vector3.Distance(Flat(enemy.Node.Position), centre) < Reach) count++;
        }
        return count;
    }

    void LookAtPool(List<SceneObject> pooled)
    {
        Portal = null;
        FireBallArrival = float.PositiveInfinity;
        for (var i = 0; i < pooled.Count; i++)
        {
            var obj = pooled[i];
            if (!obj.ActiveInHierarchy) continue;
            if (obj.CompareTag(ObjectTags.Portal))
            {
                if (Shown(obj.Node.Position, PortalRadius)) Portal = Flat(obj.Node.Position);
            }
            else if (obj.CompareTag(LayerAndTag.TagFireBall) && Shown(obj.Node.Position, 0.5f))
            {
                FireBallArrival = MathF.Min(FireBallArrival, Arrival(obj.Node));
            }
        }
    }

    /// <summary>When a fire ball flying straight along its facing first comes close enough to hit the hero.</summary>
    float Arrival(Node ball)
    {
        var heading = Flat(ball.Forward);
        var offset = HeroPosition - Flat(ball.Position);
        var along = Vector3.Dot(offset, heading);
        if (along < -FireBallWidth) return float.PositiveInfinity; // gone past, or flying away
        var aside = (offset - heading * along).Length();
        return aside < FireBallWidth ? MathF.Max(along - FireBallWidth, 0f) / FireBallSpeed : float.PositiveInfinity;
    }

    /// <summary>Standing, walking or swinging: what a charged blow knocks flying.</summary>
    public static bool Calm(Player fighter) => fighter.state is PlayerState.idle or PlayerState.walk or PlayerState.attack;

    /// <summary>Calm or reeling from a blow; a flight always ends in death, so a flying enemy is no longer worth a swing.</summary>
    public static bool Strikable(Player fighter) => Calm(fighter) || fighter.state == PlayerState.hit;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
