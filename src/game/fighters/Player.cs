using GaleBlade.Engine;

/// <summary>
/// Every fighter on the field, the user's and the enemies': its handles, statistics, the timers and
/// flags that the states share, and a table of state objects of which exactly one is current.
/// </summary>
/// <remarks>
/// The game controller adds it to a freshly made fighter and calls <see cref="Init"/> at once; the
/// fighter enters idle before its first frame. Everything else in it is written only at run time.
/// </remarks>
public sealed partial class Player : Behaviour
{
    [NonSerialized] public PlayerType type;
    [NonSerialized] public RigidBody body = null!;
    [NonSerialized] public Animator animator = null!;
    [NonSerialized] public SkinnedMeshRenderer skin = null!;
    [NonSerialized] public EffectAnchor anchor = null!;
    [NonSerialized] public PlayerState state;
    [NonSerialized] public BaseState? currentState;
    [NonSerialized] public Dictionary<PlayerState, BaseState> dicStates = [];
    [NonSerialized] public WeaponConfigItem weaponData = null!;
    [NonSerialized] public WeaponType weaponType;
    /// <summary>Frame of the last blow this fighter dealt: a clip's impact events within one frame are one blow. Before any frame, so a blow in frame 0 lands too.</summary>
    int hitTick = -1;
    /// <summary>A state's exit is running: no switch may start until it returns.</summary>
    bool exitingState;
    /// <summary>Horizontal unit direction of the last push received.</summary>
    [NonSerialized] public Vector3 hitFlyPushWay;
    [NonSerialized] public bool dashStop;
    /// <summary>Scaled seconds since the current state was entered.</summary>
    [NonSerialized] public float stateTicks;
    /// <summary>A charge completed while walking: the next attack is a charged one.</summary>
    [NonSerialized] public bool chargeOver;
    /// <summary>Source of the last push at height 0; a pushed fighter keeps facing it.</summary>
    [NonSerialized] public Vector3 hitFlyInitPos;
    [NonSerialized] public HitFlyType hitFlyType;
    /// <summary>What knocked this fighter flying last; kept after the flight, so the hero's death can name it.</summary>
    [NonSerialized] public KnockCause knockCause;
    [NonSerialized] public float hp;
    [NonSerialized] public float maxHP;
    [NonSerialized] public float attack;
    [NonSerialized] public float defense;
    [NonSerialized] public float weaponDamageParam;
    /// <summary>Reach in world units: blows, approach and dash-stop distances.</summary>
    [NonSerialized] public float attackRange;
    /// <summary>Scaled time of the last attack entry; far in the past so an enemy's first cooldown test passes.</summary>
    [NonSerialized] public float atkTick = -99f;
    /// <summary>Combo index (0, 1 or 2) of the next normal attack.</summary>
    [NonSerialized] public int AttackType;
    /// <summary>Distance at which an idle enemy notices the user's fighter; 999 once it has.</summary>
    [NonSerialized] public float aiAlertRange = 29f;
    [NonSerialized] public bool invicible;

    protected override void OnStart() => SetState(PlayerState.idle);

    protected override void OnUpdate()
    {
        stateTicks += Time.DeltaTime;
        currentState?.OnStateUpdate();
        CheckPortal();
    }

    /// <summary>The only state switch. Switching to the current state runs its exit and entry again.</summary>
    public void SetState(PlayerState stateType)
    {
        // A switch made by an exit would run that same exit again, and so on until the stack runs out.
        Invariant.That(!exitingState, this, "switched state from inside a state's exit");
        var next = dicStates[stateType];
        exitingState = true;
        currentState?.OnStateExit();
        exitingState = false;
        currentState = next;
        state = stateType;
        stateTicks = 0f;
        next.OnStateEnter();
    }
}
