namespace GaleBlade.Game;

/// <summary>
/// The three fighters the game spawns: the hero, the melee enemy and the ranged enemy. Each is a
/// humanoid rig (skeleton child 0, skinned body child 1) on a body locked in height and rotation, with
/// its animator and its anchor set.
/// </summary>
public static class FighterPrototypes
{
    public const float ColliderRadius = 0.45f;
    public const float ColliderHeight = 1.8f;

    /// <summary>
    /// What a fighter shows in any pose: a raised great sword, the body lying after a fall, and below the
    /// ground its mirror image in a polished floor. Out of sight of this box the rig is posed less often.
    /// </summary>
    static readonly Bounds PoseReach = new(new Vector3(-1.5f, -2.6f, -1.5f), new Vector3(1.5f, 2.6f, 1.5f));

    public static SceneObject CreateHero()
    {
        var hero = Fighter("Hero", HeroLook.Meshes, FighterControllers.Hero, KnockbackTuning.HeroMass);
        Held(hero, "Hero Blade", WeaponMeshes.HeroBlade, FighterMaterials.Shine);
        BladeSpan(hero, WeaponMeshes.HeroBladeBase, WeaponMeshes.HeroBladeTip);
        return OnLayer(hero, LayerAndTag.LayerSelf);
    }

    /// <summary>Empty-handed: the game puts one of the melee weapons in its right hand.</summary>
    public static SceneObject CreateMeleeEnemy() =>
        OnLayer(Fighter("Melee Enemy", RaiderLook.Meshes, FighterControllers.MeleeEnemy, KnockbackTuning.EnemyMass), LayerAndTag.LayerAI);

    /// <summary>Carries its staff as the fourth child of the right hand, the tip glowing.</summary>
    public static SceneObject CreateRangedEnemy()
    {
        var mystic = Fighter("Ranged Enemy", MysticLook.Meshes, FighterControllers.RangedEnemy, KnockbackTuning.EnemyMass);
        var staff = Held(mystic, "SM_Wep_Staff", WeaponMeshes.Staff, FighterMaterials.Body);
        var glow = new SceneObject("Staff Glow", staff);
        glow.Node.LocalPosition = WeaponHold.Grip + new Vector3(0f, 0f, WeaponMeshes.StaffTip - 0.06f);
        glow.AddComponent<MeshFilter>().Mesh = WeaponMeshes.StaffGlow;
        glow.AddComponent<MeshRenderer>().Material = FighterMaterials.Shine;
        BladeSpan(mystic, 0.2f, WeaponMeshes.StaffTip);
        return OnLayer(mystic, LayerAndTag.LayerAI);
    }

    static SceneObject Fighter(string name, HumanoidMeshes meshes, AnimatorController controller, float mass)
    {
        var fighter = SceneObject.CreatePrototype(name);
        HumanoidRig.Build(fighter, meshes, FighterMaterials.Body);

        var body = fighter.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = KnockbackTuning.Drag;
        body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;

        var capsule = fighter.AddComponent<CapsuleCollider>();
        capsule.Radius = ColliderRadius;
        capsule.Height = ColliderHeight;
        capsule.Center = new Vector3(0f, ColliderHeight * 0.5f, 0f);

        var animator = fighter.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UnseenBounds = PoseReach;
        Anchors(fighter);
        return fighter;
    }

    static void Anchors(SceneObject fighter)
    {
        var anchor = fighter.AddComponent<EffectAnchor>();
        anchor.Head = Bone(fighter, RigNodes.Head);
        anchor.LeftHand = Bone(fighter, RigNodes.LeftHand);
        anchor.RightHand = Bone(fighter, RigNodes.RightHand);
        anchor.LeftFoot = Bone(fighter, RigNodes.LeftFoot);
        anchor.RightFoot = Bone(fighter, RigNodes.RightFoot);
        anchor.LeftBackFoot = Bone(fighter, RigNodes.LeftBackFoot);
        anchor.RightBackFoot = Bone(fighter, RigNodes.RightBackFoot);
        anchor.LeftWeapon = Bone(fighter, RigNodes.LeftWeapon);
        anchor.RightWeapon = Bone(fighter, RigNodes.RightWeapon);
        anchor.Center = Bone(fighter, RigNodes.Center);
        anchor.OverHead = Bone(fighter, RigNodes.OverHead);
        anchor.WeaponStart = Bone(fighter, RigNodes.WeaponStart);
        anchor.WeaponEnd = Bone(fighter, RigNodes.WeaponEnd);
    }

    /// <summary>A weapon that is part of the model, held the way the game holds the weapons it hands out.</summary>
    static SceneObject Held(SceneObject fighter, string name, Mesh mesh, Material material)
    {
        var weapon = new SceneObject(name, Bone(fighter, RigNodes.RightHand).SceneObject);
        WeaponHold.Place(weapon.Node);
        weapon.AddComponent<MeshFilter>().Mesh = mesh;
        weapon.AddComponent<MeshRenderer>().Material = material;
        return weapon;
    }

    /// <summary>Moves the blade's base and tip markers to <paramref name="from"/> and <paramref name="to"/> along the held weapon.</summary>
    static void BladeSpan(SceneObject fighter, float from, float to)
    {
        Bone(fighter, RigNodes.WeaponStart).LocalPosition = WeaponHold.InHand(WeaponHold.Grip + new Vector3(0f, 0f, from));
        Bone(fighter, RigNodes.WeaponEnd).LocalPosition = WeaponHold.InHand(WeaponHold.Grip + new Vector3(0f, 0f, to));
    }

    static Node Bone(SceneObject fighter, string name) =>
        fighter.Node.FindDeep(name) ?? throw new InvalidOperationException($"The rig of {fighter} has no node '{name}'.");

    static SceneObject OnLayer(SceneObject fighter, int layer)
    {
        SetLayer(fighter.Node, layer);
        return fighter;
    }

    static void SetLayer(Node node, int layer)
    {
        node.SceneObject.Layer = layer;
        for (var i = 0; i < node.ChildCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
