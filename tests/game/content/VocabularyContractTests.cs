/*
 * Holds the string constants the game rules use against the content that has to answer to them:
 * animator parameters and states, clip events, effects, scene markers and tags. Names reads the
 * constants of a vocabulary class by reflection, so a newly added constant is checked without
 * touching the tests for effects, markers and tags. Parameter kinds and states are listed by hand
 * here, and one test keeps the list of kinds complete. Fighter tests build the content first, then
 * reach the controller through Controller and its clips through Clips.
 */
using System.Reflection;

namespace GaleBlade.Game.Tests;

/// <summary>Every name the rules use from the vocabulary is there in the content the game builds.</summary>
public class VocabularyContractTests
{
    /// <summary>
    /// Constants carry no kind, so the expected one is stated here. A new constant in
    /// FighterParameters needs a row, or EveryParameterNameHasItsKind fails.
    /// </summary>
    static readonly Dictionary<string, AnimatorParameterKind> ParameterKinds = new()
    {
        [FighterParameters.Idle] = AnimatorParameterKind.Trigger,
        [FighterParameters.Walk] = AnimatorParameterKind.Trigger,
        [FighterParameters.Attack] = AnimatorParameterKind.Trigger,
        [FighterParameters.ForceAttack] = AnimatorParameterKind.Trigger,
        [FighterParameters.HitFly] = AnimatorParameterKind.Trigger,
        [FighterParameters.HitFlyGround] = AnimatorParameterKind.Trigger,
        [FighterParameters.HitFlyStand] = AnimatorParameterKind.Trigger,
        [FighterParameters.Die] = AnimatorParameterKind.Trigger,
        [FighterParameters.WalkSpeed] = AnimatorParameterKind.Float,
        [FighterParameters.AttackType] = AnimatorParameterKind.Int,
        [FighterParameters.Hit] = AnimatorParameterKind.Bool,
    };

    /// <summary>
    /// These are asked of all three fighters; the attack states differ by kind and are joined on
    /// from AttackStates.
    /// </summary>
    static readonly string[] SharedStates =
        [FighterStates.Idle, FighterStates.Walk, FighterStates.Hit, FighterStates.HitFly, FighterStates.HitFlyGround, FighterStates.HitFlyStand, FighterStates.Die];

    public static TheoryData<string, string[]> AttackStates => new()
    {
        { "hero", [FighterStates.Combo(0), FighterStates.Combo(1), FighterStates.Combo(2), FighterStates.ForceAttack] },
        { "melee", [FighterStates.Attack] },
        { "ranged", [FighterStates.Attack] },
    };

    /// <summary>
    /// Both sides are sorted and compared as sequences, so a missing row fails, and so do two
    /// constants with the same text, which would share one key here but appear twice among the
    /// names.
    /// </summary>
    [Fact]
    public void EveryParameterNameHasItsKind() => Assert.Equal(Names(typeof(FighterParameters)).Order(), ParameterKinds.Keys.Order());

    [Theory]
    [MemberData(nameof(FighterPrototypesTests.Fighters), MemberType = typeof(FighterPrototypesTests))]
    public void EveryParameterIsOnTheFightersControllerWithItsKind(string kind)
    {
        FreshGame.Content(seed: 5);
        // ToDictionary throws on a repeated key, so a controller that declares a parameter twice
        // fails here as well.
        var kinds = Controller(kind).Parameters.ToDictionary(p => p.Name, p => p.Kind);
        foreach (var (name, expected) in ParameterKinds)
        {
            Assert.True(kinds.TryGetValue(name, out var actual), $"{kind} has no parameter '{name}'");
            Assert.Equal(expected, actual);
        }
    }

    [Theory]
    [MemberData(nameof(AttackStates))]
    public void EveryStateTheRulesAskForIsOnTheFightersController(string kind, string[] attackStates)
    {
        FreshGame.Content(seed: 5);
        var states = Controller(kind).States.Select(state => state.Name).ToHashSet();
        foreach (var name in SharedStates.Concat(attackStates)) Assert.True(states.Contains(name), $"{kind} has no state '{name}'");
    }

    [Theory]
    [MemberData(nameof(FighterPrototypesTests.Fighters), MemberType = typeof(FighterPrototypesTests))]
    public void EveryClipEventCallsAPublicOperationOfThePlayer(string kind)
    {
        FreshGame.Content(seed: 5);
        // The path runs from states to motions, to clips, to events; an operation used by several
        // clips is checked once.
        var operations = Controller(kind).States.SelectMany(state => Clips(state.Motion)).SelectMany(clip => clip.Events).Select(e => e.Operation).Distinct().ToList();
        // Without this line a controller with no events would pass, as the loop would have nothing
        // to check.
        Assert.Contains(nameof(Player.Hit), operations);
        foreach (var operation in operations)
        {
            // The empty type list matches only an overload without parameters. When there is none,
            // GetMethod gives null and the pattern below fails.
            var method = typeof(Player).GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            Assert.True(method is { ReturnType: var returns } && returns == typeof(void), $"Player has no public operation '{operation}'");
        }
    }

    [Fact]
    public void EveryEffectNameIsInTheEffectLibrary()
    {
        // The game is created first because the library is reached through the EffectManager
        // instance.
        GameStart.Create();
        var library = EffectControl.EffectManager.Instance.Library.library;
        foreach (var name in Names(typeof(EffectNames))) Assert.True(library.ContainsKey(name), $"the library has no effect '{name}'");
    }

    [Theory]
    [InlineData(ArenaScenes.Level0)]
    [InlineData(ArenaScenes.Level1)]
    public void EveryMarkerIsPlacedInTheArena(string level)
    {
        Levels.Load(level);
        foreach (var name in Names(typeof(SceneMarkers))) Assert.True(SceneObject.Find(name) is not null, $"{level} has no '{name}'");
    }

    [Fact]
    public void EveryTagIsInTheProjectsTable()
    {
        // The table is built directly, so this test needs no engine.
        var table = ProjectLayers.Create();
        foreach (var name in Names(typeof(ObjectTags))) Assert.True(table.HasTag(name), $"no tag '{name}'");
    }

    static AnimatorController Controller(string kind) => FighterPrototypesTests.Create(kind).GetComponent<Animator>()!.Controller!;

    /// <summary>
    /// A blend tree is opened one level deep, to the clip of each child. A state without a motion
    /// falls to the last arm and adds no clips.
    /// </summary>
    static IEnumerable<AnimationClip> Clips(Motion motion) => motion switch
    {
        AnimationClip clip => [clip],
        BlendTree tree => tree.Children.Select(child => child.Clip),
        _ => [],
    };

    /// <summary>
    /// IsLiteral keeps const fields and passes over static readonly ones, for which
    /// GetRawConstantValue would throw. The cast requires each public constant of the class to be a
    /// string.
    /// </summary>
    static IEnumerable<string> Names(Type vocabulary) =>
        vocabulary.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);
}
