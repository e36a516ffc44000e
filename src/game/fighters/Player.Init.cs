using GaleBlade.Engine;

public sealed partial class Player
{
    /// <summary>Enemy weapon models by <see cref="WeaponType"/>: the staff is part of the ranged model, the blades are loaded.</summary>
    static readonly string[] WeaponNames = ["SM_Wep_Staff", "GreatSword_00", "GreatSword_01", "GreatSword_02", "GreatSword_03", "GreatSword_05"];

    const string WeaponPath = "weapon/";
    const int StaffChild = 3;
    const float RangedAttackRange = 29f;

    // Where a loaded blade sits in an enemy's right hand, in the hand's own units.
    static readonly Vector3 BladePosition = new(38.7f, 0f, -2f);
    static readonly Vector3 BladeEuler = new(0f, -93f, 0f);
    static readonly Vector3 BladeScale = new(100f, 100f, 100f);

    /// <summary>Sets the fighter up; called once, right after the component is added. <paramref name="longRange"/> matters only for enemies.</summary>
    public void Init(PlayerType t, bool longRange)
    {
        weaponData = ResourceMgr.instance.weapon!.data[0];
        Node.Rotation = Quaternion.Identity;
        anchor = GetComponent<EffectAnchor>()!;
        body = GetComponent<RigidBody>()!;
        type = t;
        skin = Node.GetChild(1).SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        animator = GetComponent<Animator>()!;

        if (t == PlayerType.player) InitHero();
        else InitEnemy(longRange);
        hp = maxHP;

        AddStates();
    }

    void AddStates()
    {
        dicStates.Add(PlayerState.idle, new IdleState(this));
        dicStates.Add(PlayerState.walk, new WalkState(this)
        {
            moveSpeed = 4.5f,
            runSpeed = 10f,
            aiRunSpeed = 5f,
            startChargeTime = KnockbackTuning.ChargeStart,
            forceTime = KnockbackTuning.ChargeDuration,
        });
        dicStates.Add(PlayerState.attack, new AttackState(this));
        dicStates.Add(PlayerState.hit, new HitState(this));
        dicStates.Add(PlayerState.hitFly, new HitFlyState(this));
        dicStates.Add(PlayerState.hitFlyGround, new HitFlyGroundState(this));
        dicStates.Add(PlayerState.hitFlyStand, new HitFlyStandState(this));
        dicStates.Add(PlayerState.die, new DieState(this));
    }

    void InitHero()
    {
        SceneObject.Tag = LayerAndTag.TagSelf;
        body.Mass = KnockbackTuning.HeroMass;
        maxHP = GlobalVar.selfHP;
        attack = GlobalVar.selfAttack;
        defense = GlobalVar.selfDefense;
        weaponDamageParam = GlobalVar.selfWeaponParam;
        weaponType = WeaponType.bigSword_01;
        attackRange = GlobalVar.AttackRange;
    }

    void InitEnemy(bool longRange)
    {
        SceneObject.Tag = LayerAndTag.TagAI;
        body.Mass = KnockbackTuning.EnemyMass;
        // Drawn for every enemy, ranged ones too, so the random sequence does not depend on the squad kinds.
        var drawn = Rng.Range(1, 6);
        weaponType = longRange ? WeaponType.fireBall : (WeaponType)drawn;

        SceneObject weapon;
        if (weaponType == WeaponType.fireBall)
        {
            weapon = anchor.RightHand!.GetChild(StaffChild).SceneObject;
            attackRange = RangedAttackRange;
        }
        else
        {
            var prototype = Resources.Load<SceneObject>(WeaponPath + WeaponNames[(int)weaponType])!;
            weapon = SceneObject.Instantiate(prototype, anchor.RightHand!);
            weapon.Node.LocalPosition = BladePosition;
            weapon.Node.LocalEulerAngles = BladeEuler;
            weapon.Node.LocalScale = BladeScale;
            attackRange = GlobalVar.AttackRange;
        }
        weapon.Layer = LayerAndTag.LayerAI;

        maxHP = GlobalVar.aiHP;
        attack = GlobalVar.aiAttack;
        defense = GlobalVar.aiDefense;
        weaponDamageParam = GlobalVar.aiWeaponParam;
    }
}
