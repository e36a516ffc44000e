using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// A built-in player that plays as someone new to the game, to measure how hard the arenas are for one:
/// it sees only what the screen shows and acts on it 0.4 s late, walks straight at the nearest enemy in
/// view, taps at it once it is within a blow's reach, charges only while none is close, never reads a
/// wind-up or a fire ball, heads up the screen while nothing is in view and walks into the portal once
/// it shows; an enemy behind a pillar it walks round to. It is a measuring stick: the arenas are tuned to it, not it to them.
/// </summary>
/// <remarks>
/// Each frame it decides what it would do about what it sees (<see cref="NoviceIntent"/>) and keeps
/// that in a <see cref="ReactionLag"/>; the finger carries out the decision made a reaction time earlier.
/// What it does with its own finger (how long it has held, when it last let go) it knows at once.
/// </remarks>
public sealed class NovicePlayer : BuiltInPlayer
{
    /// <summary>How late the novice acts on what it sees, in seconds of game time.</summary>
    public const float ReactionSeconds = 0.4f;

    /// <summary>With an enemy in view this close the novice taps and takes short walks; it holds a charge only while none is this close.</summary>
    public const float CloseDistance = 6f;

    // A little past the 1.3 s the charge takes, counted from the press: a hold this long has charged the blow.
    const float ChargeHold = 1.45f;
    // A walk begun with an enemy close ends before it could turn into a charge.
    const float ShortHold = 1.1f;
    // From a release to the next press, at a newcomer's pace; longer after the big charged swing, which it stops to watch.
    const float PaceMin = 0.6f;
    const float PaceMax = 0.9f;
    const float ChargedPaceMin = 1f;
    const float ChargedPaceMax = 1.3f;

    readonly ScreenSight sight = new();
    readonly ReactionLag lag = new(ReactionSeconds);
    readonly NoviceWayfinder wayfinder;
    readonly WalkingMap walkingMap = new();
    // What the finger went down for: a tap (Strike), a short walk (Close) or a long one that charges.
    NoviceMove pressedFor;
    Vector3 tapAim;
    float pressedAt;
    float nextPressAt = float.NegativeInfinity;

    public NovicePlayer() => wayfinder = new NoviceWayfinder(dice);

    /// <summary>A novice player object kept across level loads.</summary>
    public static NovicePlayer Join() => Join<NovicePlayer>();

    protected override void Play(Player hero, List<Player> enemies, List<SceneObject> pooled)
    {
        var now = Time.TimeSinceStart;
        lag.Keep(now, Decide(hero, enemies, pooled, now));
        var intent = lag.Recall(now);
        if (finger.IsDown) Hold(hero, intent, now);
        else if (now >= nextPressAt) Press(intent, now);
    }

    /// <summary>Knocked down or between levels there is nothing to decide: once up again it takes a reaction time to act.</summary>
    protected override void OutOfHand()
    {
        lag.Keep(Time.TimeSinceStart, NoviceIntent.Waiting);
        // The next portal may stand where this one did, on another floor.
        walkingMap.Forget();
    }

    NoviceIntent Decide(Player hero, List<Player> enemies, List<SceneObject> pooled, float now)
    {
        sight.Follow(Camera.Main, GameEngine.Current.Interface.ScreenSize);
        view.Look(hero, enemies, pooled, sight);
        var at = view.HeroPosition;
        if (view.Portal is { } portal)
        {
            // Round the pillars and onto the bridge it can see, where a straight line would go into stone or over the void.
            walkingMap.Aim(portal);
            return new NoviceIntent(NoviceMove.Enter, walkingMap.WayFrom(at));
        }
        if (view.Target is not { } target) return new NoviceIntent(NoviceMove.Explore, wayfinder.Explore(at, now));
        var to = BattleView.Flat(target.Node.Position);
        var way = to - at;
        if (view.TargetDistance < BattleView.Reach && view.TargetInSight) return new NoviceIntent(NoviceMove.Strike, way);
        var move = view.TargetDistance < CloseDistance ? NoviceMove.Close : NoviceMove.Charge;
        if (view.TargetInSight) return new NoviceIntent(move, wayfinder.Toward(at, way, now));
        // A pillar in the way, plain to see: round it.
        walkingMap.Aim(to);
        return new NoviceIntent(move, walkingMap.WayFrom(at));
    }

    void Press(NoviceIntent intent, float now)
    {
        if (intent.Move == NoviceMove.Wait) return;
        pressedFor = intent.Move;
        tapAim = intent.Way;
        pressedAt = now;
        PressJoystick();
    }

    void Hold(Player hero, NoviceIntent intent, float now)
    {
        if (pressedFor == NoviceMove.Strike)
        {
            // A frame of drag turns the hero to the enemy; the lift swings.
            if (DragFrames == 0) Drag(tapAim);
            else Release(charged: false, now);
            return;
        }
        var held = now - pressedAt;
        var charging = pressedFor != NoviceMove.Close;
        // A press the hero never answered (the skill panel held the game when it came) is given up.
        var unanswered = hero.state != PlayerState.walk && DragFrames > 2;
        // A short walk ends in a blow at reach; a long one, charged by now or not, once an enemy is close.
        var arrived = intent.Move == NoviceMove.Strike || (charging && intent.Move == NoviceMove.Close);
        if (unanswered || arrived || (!charging && held >= ShortHold))
        {
            Release(charging && held >= ChargeHold, now);
            return;
        }
        if (intent.Move != NoviceMove.Wait) Drag(intent.Way);
    }

    void Release(bool charged, float now)
    {
        finger.Lift();
        nextPressAt = now + (charged ? dice.Range(ChargedPaceMin, ChargedPaceMax) : dice.Range(PaceMin, PaceMax));
    }
}
