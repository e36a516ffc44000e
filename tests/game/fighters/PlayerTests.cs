/*
 * Checks how a fighter is set up and how it changes state. Bare builds an engine with tables,
 * blade models and managers but no scenes, and Make instantiates a prototype and calls Init by
 * hand, so the starting values can be read before a frame has run. The two tests that switch
 * states by hand use a FighterWorld instead and put the enemy 60 units out, beyond its alert
 * range. Resources, random draws and time are reached through statics, so the engine has to exist
 * before a fighter is made.
 */
namespace GaleBlade.Game.Tests.fighters;

public class PlayerTests
{
    /// <summary>An engine with the project's tables and assets but no scenes: fighters are made by hand.</summary>
    static GameEngine Bare(int seed)
    {
        // The seed makes the random draws repeatable: two engines built with the same seed must
        // yield the same sequence, which the ranged enemy's test relies on.
        var engine = FreshGame.Engine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        // The weapon table is registered before ResourceMgr is added, and Init later hands out its
        // first record through ResourceMgr.instance.
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, WeaponAsset.Create);
        WeaponPrototypes.Register(engine.Resources);
        new SceneObject("resources").AddComponent<ResourceMgr>();
        EffectPrototypes.BuildManager();
        return engine;
    }

    /// <summary>
    /// Adds Player to a fresh copy of the prototype and initialises it without running a frame, so
    /// the fighter returned has its statistics but no state yet.
    /// </summary>
    static Player Make(SceneObject prototype, PlayerType type, bool longRange)
    {
        var player = SceneObject.Instantiate(prototype, Vector3.Zero, Quaternion.Identity).AddComponent<Player>();
        player.Init(type, longRange);
        return player;
    }

    /// <summary>
    /// Melee and ranged rows share hit points, mass and tag; the longRange flag alone takes the
    /// attack range from 4.5 to 29.
    /// </summary>
    [Theory]
    [InlineData("hero", 100f, 4.5f, 300f, "Self")]
    [InlineData("melee", 30f, 4.5f, 30f, "AI")]
    [InlineData("ranged", 30f, 29f, 30f, "AI")]
    public void InitGivesEachKindOfFighterItsStatistics(string kind, float hp, float attackRange, float mass, string tag)
    {
        Bare(1);
        var player = kind switch
        {
            "hero" => Make(FighterPrototypes.CreateHero(), PlayerType.player, false),
            "melee" => Make(FighterPrototypes.CreateMeleeEnemy(), PlayerType.ai, false),
            _ => Make(FighterPrototypes.CreateRangedEnemy(), PlayerType.ai, true),
        };

        Assert.Equal(hp, player.hp);
        Assert.Equal(hp, player.maxHP);
        Assert.Equal(100f, player.attack);
        Assert.Equal(100f, player.defense);
        Assert.Equal(1f, player.weaponDamageParam);
        Assert.Equal(attackRange, player.attackRange);
        Assert.Equal(mass, player.body.Mass);
        Assert.Equal(tag, player.SceneObject.Tag);
        Assert.Same(ResourceMgr.instance.weapon!.data[0], player.weaponData);
        // The skin is found on the fighter's second child, so reordering the children of a
        // prototype would break this.
        Assert.Same(player.Node.GetChild(1).SceneObject.GetComponent<SkinnedMeshRenderer>(), player.skin);
        Assert.Equal(-99f, player.atkTick);
        Assert.Equal(29f, player.aiAlertRange);
        // Only the hero's sword is checked here, because a melee enemy's is drawn at random and a
        // ranged enemy's staff has its own test.
        if (kind == "hero") Assert.Equal(WeaponType.bigSword_01, player.weaponType);
        // No state until the fighter's first frame.
        Assert.Equal(PlayerState.none, player.state);
        Assert.Null(player.currentState);
    }

    /// <summary>
    /// Forty enemies are made from one prototype so that all five blades turn up. The fixed seed
    /// repeats the same draws on each run, so the final count does not depend on luck.
    /// </summary>
    [Fact]
    public void AMeleeEnemyHoldsTheBladeOfItsDrawnWeaponInItsRightHand()
    {
        // Indexed by the numeric value of WeaponType. Draws run from 1 to 5, so entry 0 only fills
        // the gap, and value 5 maps to GreatSword_05 as there is no model 04 in the list.
        string[] names = ["", "GreatSword_00", "GreatSword_01", "GreatSword_02", "GreatSword_03", "GreatSword_05"];
        Bare(5);
        var prototype = FighterPrototypes.CreateMeleeEnemy();
        var seen = new HashSet<WeaponType>();
        for (var n = 0; n < 40; n++)
        {
            var enemy = Make(prototype, PlayerType.ai, false);
            var hand = enemy.anchor.RightHand!;
            // Init appends the blade to whatever the hand already holds, so it is the last child.
            var weapon = hand.GetChild(hand.ChildCount - 1);
            var blade = Resources.Load<SceneObject>("weapon/" + names[(int)enemy.weaponType])!;

            Assert.InRange((int)enemy.weaponType, 1, 5);
            Assert.Equal(blade.Name, weapon.Name);
            Assert.Equal(new Vector3(38.7f, 0f, -2f), weapon.LocalPosition);
            // Compared by angle, because rounding, or the opposite sign of the same quaternion,
            // would fail an exact comparison.
            Assert.True(Quat.Angle(Quat.Euler(0f, -93f, 0f), weapon.LocalRotation) < 0.01f);
            Assert.Equal(new Vector3(100f), weapon.LocalScale);
            Assert.Equal(LayerAndTag.LayerAI, weapon.SceneObject.Layer);
            seen.Add(enemy.weaponType);
        }
        Assert.Equal(5, seen.Count);
    }

    /// <summary>
    /// The weapon draw happens even though the staff replaces its result. Skipping it for ranged
    /// enemies would shift every later draw under the same seed, so squads and anything else random
    /// would come out differently.
    /// </summary>
    [Fact]
    public void ARangedEnemyUsesItsStaffYetStillConsumesOneWeaponDraw()
    {
        const int seed = 9;
        Bare(seed);
        var prototype = FighterPrototypes.CreateRangedEnemy();
        // Counted on the prototype, to show afterwards that Init added no blade to the hand.
        var childrenBefore = prototype.GetComponent<EffectAnchor>()!.RightHand!.ChildCount;
        var enemy = Make(prototype, PlayerType.ai, true);
        // Taken straight after Init, these numbers serve as a fingerprint of where the generator
        // stands.
        var afterInit = NextDraws();

        Assert.Equal(WeaponType.fireBall, enemy.weaponType);
        Assert.Equal(29f, enemy.attackRange);
        Assert.Equal(childrenBefore, enemy.anchor.RightHand!.ChildCount);
        Assert.Equal(LayerAndTag.LayerAI, enemy.anchor.RightHand.GetChild(3).SceneObject.Layer);

        // The same world without Init, drawing the weapon once by hand, must be at the same point.
        Bare(seed);
        // The twin is instantiated as well, so that any draw made by building the fighter occurs
        // in both worlds and the weapon draw is the one difference left.
        var twin = SceneObject.Instantiate(FighterPrototypes.CreateRangedEnemy(), Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(twin);
        // The upper bound is exclusive, so this draws from 1 to 5 just as Init does.
        Rng.Range(1, 6);
        Assert.Equal(afterInit, NextDraws());
    }

    /// <summary>
    /// Consumes the eight draws it returns, so a second call continues further along the sequence.
    /// Eight values below 1000 make an accidental match between two different positions very
    /// unlikely.
    /// </summary>
    static int[] NextDraws()
    {
        var draws = new int[8];
        for (var i = 0; i < draws.Length; i++) draws[i] = Rng.Range(0, 1000);
        return draws;
    }

    [Fact]
    public void AFighterEntersIdleBeforeItsFirstFrameAndItsStateTimerRunsOnScaledTime()
    {
        var engine = Bare(2);
        var hero = Make(FighterPrototypes.CreateHero(), PlayerType.player, false);
        new SceneObject("input").AddComponent<InputCtrl>().fingerMove = new SceneObject("stick").AddComponent<VirtualJoystick>();

        engine.Frame(0.1f);
        Assert.Equal(PlayerState.idle, hero.state);
        Assert.IsType<IdleState>(hero.currentState);
        // Idle was entered before the update of this same frame, so the timer already holds the
        // whole first step and not zero.
        Assert.Equal(0.1f, hero.stateTicks, 4);

        Time.TimeScale = 0.5f;
        engine.Frame(0.1f);
        // At half speed the second frame of 0.1 s adds 0.05 s, giving 0.1 + 0.05 = 0.15.
        Assert.Equal(0.15f, hero.stateTicks, 4);
    }

    [Fact]
    public void SwitchingToTheCurrentStateEntersItAgain()
    {
        var world = new FighterWorld(2);
        // Too far away to notice the hero: it stays idle.
        var enemy = world.Melee(new Vector3(0f, 0f, 60f));
        // Thirty frames let the state timer grow, so that its return to zero below means
        // something.
        world.engine.Frames(30);
        Assert.Equal(PlayerState.idle, enemy.state);
        // The walk trigger and the loosened constraints spoil what entering idle sets up. Had the
        // switch been ignored because the state is the same, both would remain.
        enemy.animator.SetTrigger("walk");
        enemy.body.Constraints = RigidBodyConstraints.None;

        enemy.SetState(PlayerState.idle);

        Assert.Equal(0f, enemy.stateTicks);
        Assert.False(enemy.animator.GetBool("walk"));
        Assert.True(enemy.animator.GetBool("idle"));
        Assert.Equal(RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY, enemy.body.Constraints);
    }

    /// <summary>A state whose exit switches the fighter on: the switch it was leaving for would overwrite it.</summary>
    sealed class SwitchingOnExit(Player player) : BaseState(player)
    {
        public override void OnStateUpdate() { }

        public override void OnStateExit() => player.SetState(PlayerState.walk);
    }

    [Fact]
    public void SwitchingStateFromInsideAStatesExitFires()
    {
        var world = new FighterWorld(2);
        var enemy = world.Melee(new Vector3(0f, 0f, 60f));
        world.engine.Frames(2);
        // Replaces the enemy's own hit state. Entering it is harmless; its exit runs at the next
        // switch, where the nested SetState has to throw.
        enemy.dicStates[PlayerState.hit] = new SwitchingOnExit(enemy);
        enemy.SetState(PlayerState.hit);

        var error = Assert.Throws<InvariantException>(() => enemy.SetState(PlayerState.idle));
        Assert.Equal($"{enemy} switched state from inside a state's exit.", error.Message);
    }
}
