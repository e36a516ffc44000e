using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// The built-in player: each frame it looks at the field as a player would (<see cref="BattleView"/>)
/// and plays with one finger on the joystick (<see cref="VirtualFinger"/>), so everything it does goes
/// through the same input path as a mouse. It charges into crowds, picks off small groups with quick
/// swings, stays inside its swings while enemies close by are swinging or fire balls come in, and runs
/// into the portal once the level is clear. An enemy behind a pillar is walked round to, not swung at,
/// and one it gets no closer to is given up for another (<see cref="TargetPatience"/>).
/// </summary>
/// <remarks>
/// The hero is safe only while attacking, so the player opens the gaps between swings (a press, a
/// frame of drag, a release) only once its last blow has landed and nothing is about to strike.
/// Its small choices draw on the engine's seeded random source, so a run with one seed repeats.
/// </remarks>
public sealed class AutoPlayer : BuiltInPlayer
{
    // Held 0.15 s past the charge, counted from the first drag (the margin's last digit rounds the sum to 1.45 s exactly).
    const float ChargeHold = KnockbackTuning.ChargeTime + 0.1500001f;
    // The dash closes in to 3.6 by itself, so a swing may start this far out.
    const float StrikeReach = 5.2f;
    const float ChargeReach = 5.6f;
    // While the charge builds, melee enemies are kept at least this far off.
    const float KiteDistance = 6.5f;
    const int MinCrowdToCharge = 4;
    const float AlignedCos = 0.93f;
    // A swing dashes for about a fifth of a second; with nothing in reach there is no blow to wait for.
    const float DashSeconds = 0.25f;
    // Longer than any blow takes to land, shorter than the quickest swing lasts; the charged blow falls later in a longer swing.
    const float BlowWait = 0.6f;
    const float ChargedBlowWait = 0.85f;
    // Seen this soon, a fire ball would arrive before a release takes effect.
    const float FireBallMargin = 0.4f;
    // A fire ball this far off in time is worth guarding against with a swing.
    const float FireBallWatch = 0.9f;
    // A press and its release leave the hero unguarded for a physics step about two frames on.
    const float GapSeconds = 0.15f;
    // Under threat a new swing follows a landed blow at once, or at the latest this close to the swing's end.
    const float RenewSwingAfter = 0.3f;
    const float LastMoment = 0.05f;
    const float GiveUpHold = 5f;

    readonly WalkingMap walkingMap = new();
    // Its own map, so chasing an enemy across a gap never throws away the way to the portal.
    readonly WalkingMap targetMap = new();
    readonly TargetPatience patience = new();
    SwingPlan plan;
    int minDragFrames;
    float holdStart;
    float releasedAt = float.NegativeInfinity;
    int reelingLow;
    bool blowLanded = true;
    bool releasedCharged;
    float aimJitterDegrees;
    int steerSide = 1;

    /// <summary>An expert player object kept across level loads.</summary>
    public static AutoPlayer Join() => Join<AutoPlayer>();

    public SwingPlan Plan => plan;

    protected override void Play(Player hero, List<Player> enemies, List<SceneObject> pooled)
    {
        view.Look(hero, enemies, pooled, patience: patience);
        patience.Watch(view.Target, view.TargetDistance, Time.TimeSinceStart);
        // Each portal is mapped afresh: the next one stands on another floor.
        if (view.Portal is null) walkingMap.Forget();
        WatchBlow();
        if (finger.IsDown) Hold(hero);
        else ConsiderPress(hero);
    }

    void WatchBlow()
    {
        if (blowLanded) return;
        var since = Time.TimeSinceStart - releasedAt;
        var wait = releasedCharged ? ChargedBlowWait : BlowWait;
        if (view.Reeling > reelingLow || since > wait || (since > DashSeconds && view.InReach == 0)) blowLanded = true;
        reelingLow = Math.Min(reelingLow, view.Reeling);
    }

    void ConsiderPress(Player hero)
    {
        if (hero.state == PlayerState.attack)
        {
            if (!ReadyToLeaveSwing()) return;
        }
        else if (hero.state != PlayerState.idle)
        {
            return;
        }

        var chosen = Choose();
        if (chosen is not { } next) return;
        plan = next;
        minDragFrames = dice.Range(1, 4);
        aimJitterDegrees = dice.Range(-4f, 4f);
        steerSide = dice.Value < 0.5f ? -1 : 1;
        PressJoystick();
    }

    /// <summary>
    /// Inside a swing the hero is safe. The next press opens a gap of a frame or two before the next swing
    /// starts, so it comes only when no blow and no fire ball can land in that gap, and under threat before
    /// the swing runs out: standing unguarded after it would open a longer gap.
    /// </summary>
    bool ReadyToLeaveSwing()
    {
        if (Threatened && view.SwingLeft < LastMoment) return true;
        if (view.BlowArrival < GapSeconds || view.FireBallArrival < GapSeconds) return false;
        var since = Time.TimeSinceStart - releasedAt;
        if (!blowLanded && since < (releasedCharged ? ChargedBlowWait : BlowWait)) return false;
        if (Threatened) return since >= RenewSwingAfter;
        return view.Target is not null || view.Portal is not null;
    }

    bool Threatened => (view.SwingerNear && !Cornered) || view.FireBallArrival < FireBallWatch;

    /// <summary>Swinging where it stands has got it nowhere near a target it cannot strike from here: walking round is worth a risk.</summary>
    bool Cornered => !view.TargetInSight && patience.Stale(Time.TimeSinceStart);

    bool InDanger => (view.SwingerNear && !Cornered) || view.FireBallArrival < FireBallMargin;

    /// <summary>Fire balls far off are met by walking on and swinging when they come close, so a ranged squad cannot pin the hero down.</summary>
    SwingPlan? Choose()
    {
        if (InDanger) return SwingPlan.Tap;
        if (view.Portal is not null) return SwingPlan.Enter;
        if (view.Target is not { } target) return view.FireBallArrival < FireBallWatch ? SwingPlan.Tap : null;
        if (view.TargetDistance < StrikeReach && view.TargetInSight && Aligned(Toward(target))) return SwingPlan.Tap;
        if (view.Crowd >= MinCrowdToCharge && !Threatened && view.NearestMelee > StrikeReach && view.TargetDistance > StrikeReach) return SwingPlan.Charge;
        return SwingPlan.Strike;
    }

    void Hold(Player hero)
    {
        if (DragFrames == 0) holdStart = Time.TimeSinceStart;
        var held = Time.TimeSinceStart - holdStart;
        if (plan == SwingPlan.Tap)
        {
            Release();
            return;
        }
        if (plan == SwingPlan.Enter)
        {
            if (view.Portal is not { } portal)
            {
                Release();
                return;
            }
            // By the walking map: round the pillars and onto the bridge, where a straight line would go into stone or over the void.
            walkingMap.Aim(portal);
            Drag(walkingMap.WayFrom(view.HeroPosition));
            return;
        }
        // A press the hero never answered (it was still finishing a swing) is given up.
        if (view.Target is not { } target || (hero.state != PlayerState.walk && DragFrames > 2))
        {
            Release();
            return;
        }

        var way = Toward(target);
        var charged = plan == SwingPlan.Charge && held >= ChargeHold;
        var reach = plan == SwingPlan.Charge ? ChargeReach : StrikeReach;
        if (DragFrames >= minDragFrames && (InDanger || (view.TargetDistance < reach && view.TargetInSight && Aligned(way) && (plan == SwingPlan.Strike || charged))))
        {
            Release();
            return;
        }
        if (held > GiveUpHold)
        {
            Release();
            return;
        }
        if (plan == SwingPlan.Charge && !charged && view.NearestMelee < KiteDistance) Drag(FloorAhead.Clear(view.HeroPosition, Away(way), steerSide));
        else Drag(FloorAhead.Clear(view.HeroPosition, OverFloor(way, target), steerSide));
    }

    void Release()
    {
        releasedCharged = plan == SwingPlan.Charge && Time.TimeSinceStart - holdStart >= ChargeHold;
        finger.Lift();
        releasedAt = Time.TimeSinceStart;
        reelingLow = view.Reeling;
        blowLanded = false;
    }

    Vector3 Toward(Player target)
    {
        var way = BattleView.Flat(target.Node.Position) - view.HeroPosition;
        return Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, aimJitterDegrees * MathF.PI / 180f));
    }

    bool Aligned(Vector3 way)
    {
        var length = way.Length();
        return length > 0f && Vector3.Dot(view.HeroForward, way / length) > AlignedCos;
    }

    /// <summary>Backs off the crowd at a slant, so the turn back into it is short.</summary>
    Vector3 Away(Vector3 toward) =>
        Vector3.Transform(-toward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerSide * 50f * MathF.PI / 180f));

    /// <summary>Straight at the target while floor runs all the way to it and nothing stands between; else by the walking map, round the pillar or the gap.</summary>
    Vector3 OverFloor(Vector3 way, Player target)
    {
        var to = BattleView.Flat(target.Node.Position);
        if (view.TargetInSight && FloorAhead.FloorAllAlong(view.HeroPosition, to)) return way;
        targetMap.Aim(to);
        return targetMap.WayFrom(view.HeroPosition);
    }
}
