using static FighterParameters;

namespace GaleBlade.Game;

/// <summary>
/// The three fighters' animator controllers, built once. Every state is reached from any state by its
/// parameter with a short cross-fade; the states themselves only play (the game's states fire the triggers).
/// </summary>
public static class FighterControllers
{
    /// <summary>The hero's combo states play their clips this much faster than clip time.</summary>
    public const float HeroComboSpeed = 1.5f;
    const float Fade = 0.12f;
    const float AttackFade = 0.08f;

    public static AnimatorController Hero { get; } = Build("Hero", controller =>
    {
        AnimationClip[] combo = [FighterClips.HeroSwing0, FighterClips.HeroSwing1, FighterClips.HeroSwing2];
        for (var i = 0; i < combo.Length; i++)
        {
            var swing = controller.AddState(FighterStates.Combo(i), combo[i], HeroComboSpeed);
            controller.AddAnyStateTransition(swing, AttackFade)
                .AddCondition(Attack)
                .AddCondition(AttackType, AnimatorConditionMode.Equal, i);
        }
        var charged = controller.AddState(FighterStates.ForceAttack, FighterClips.HeroCharged);
        controller.AddAnyStateTransition(charged, AttackFade).AddCondition(ForceAttack);
    });

    public static AnimatorController MeleeEnemy { get; } = Build("Melee Enemy", controller => EnemyAttack(controller, FighterClips.EnemySwing));

    public static AnimatorController RangedEnemy { get; } = Build("Ranged Enemy", controller => EnemyAttack(controller, FighterClips.EnemyCast));

    static AnimatorController Build(string name, Action<AnimatorController> addAttacks)
    {
        var controller = new AnimatorController(name);
        foreach (var trigger in new[] { Idle, Walk, Attack, ForceAttack, HitFly, HitFlyGround, HitFlyStand, Die })
        {
            controller.AddTrigger(trigger);
        }
        controller.AddFloat(WalkSpeed);
        controller.AddInteger(AttackType);
        controller.AddBool(Hit);

        Reached(controller, controller.AddState(FighterStates.Idle, FighterClips.Idle), Idle);
        var moving = new BlendTree(WalkSpeed, new BlendChild(0f, FighterClips.Walk), new BlendChild(1f, FighterClips.Run));
        Reached(controller, controller.AddState(FighterStates.Walk, moving), Walk);
        addAttacks(controller);
        // The game leaves Hit true: each new knock-back sets it again and must replay the flinch.
        Reached(controller, controller.AddState(FighterStates.Hit, FighterClips.Hit), Hit, AttackFade).CanTransitionToSelf = true;
        // A second push in flight restarts the flight.
        Reached(controller, controller.AddState(FighterStates.HitFly, FighterClips.HitFly), HitFly, AttackFade).CanTransitionToSelf = true;
        Reached(controller, controller.AddState(FighterStates.HitFlyGround, FighterClips.HitFlyGround), HitFlyGround);
        Reached(controller, controller.AddState(FighterStates.HitFlyStand, FighterClips.HitFlyStand), HitFlyStand);
        Reached(controller, controller.AddState(FighterStates.Die, FighterClips.Die), Die, 0.15f);
        return controller;
    }

    static void EnemyAttack(AnimatorController controller, AnimationClip clip) =>
        Reached(controller, controller.AddState(FighterStates.Attack, clip), Attack, AttackFade);

    static AnimatorTransition Reached(AnimatorController controller, AnimatorState state, string parameter, float fade = Fade) =>
        controller.AddAnyStateTransition(state, fade).AddCondition(parameter);
}
