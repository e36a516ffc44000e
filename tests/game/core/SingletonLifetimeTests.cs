/*
 * Checks the static slots through which scene-wide components are reached, addressing each class
 * by its name as a string. `Add` creates a component of a kind and `Instance` reads that kind's
 * slot, so one theory body serves several classes. The slots are static and outlive a single test,
 * which is why the tests begin by building an engine: the last test shows that a new one empties
 * them. That test builds the whole game, because some kinds cannot be created alone.
 */
using EffectControl;

namespace GaleBlade.Game.Tests;

/// <summary>Each scene-wide component is its class's <c>instance</c> from its creation until it is destroyed, and no longer.</summary>
public class SingletonLifetimeTests
{
    /// <summary>
    /// Three names here are missing from `StandAlone`: GameCtrl, InputCtrl and ControlsHint. They
    /// are covered only by the test that creates the whole game.
    /// </summary>
    static readonly string[] All =
        ["GameCtrl", "ResourceMgr", "ObjectPooler", "InputCtrl", "CameraCtrl", "SenseCtrl", "SdkCtrl", "GamePanel", "ControlsHint", "EffectManager", "GlobalEffectConfig"];

    /// <summary>Those that need nothing else in their world to be created, started and destroyed.</summary>
    public static TheoryData<string> StandAlone => ["ResourceMgr", "ObjectPooler", "CameraCtrl", "SenseCtrl", "SdkCtrl", "GamePanel", "EffectManager", "GlobalEffectConfig"];

    /// <summary>
    /// A name without an arm falls through to GlobalEffectConfig, so a kind added to `All` needs
    /// its own arm here, and one added to `StandAlone` needs an arm in `Add` as well.
    /// </summary>
    static Behaviour? Instance(string kind) => kind switch
    {
        "GameCtrl" => GameCtrl.instance,
        "ResourceMgr" => ResourceMgr.instance,
        "ObjectPooler" => ObjectPooler.instance,
        "InputCtrl" => InputCtrl.instance,
        "CameraCtrl" => CameraCtrl.instance,
        "SenseCtrl" => SenseCtrl.instance,
        "SdkCtrl" => SdkCtrl.instance,
        "GamePanel" => GamePanel.instance,
        "ControlsHint" => ControlsHint.instance,
        "EffectManager" => EffectManager.Instance,
        _ => GlobalEffectConfig.Instance,
    };

    static Behaviour Add(string kind, SceneObject obj) => kind switch
    {
        "ResourceMgr" => obj.AddComponent<ResourceMgr>(),
        "ObjectPooler" => obj.AddComponent<ObjectPooler>(),
        "CameraCtrl" => obj.AddComponent<CameraCtrl>(),
        "SenseCtrl" => obj.AddComponent<SenseCtrl>(),
        "SdkCtrl" => obj.AddComponent<SdkCtrl>(),
        "GamePanel" => obj.AddComponent<GamePanel>(),
        "EffectManager" => obj.AddComponent<EffectManager>(),
        _ => obj.AddComponent<GlobalEffectConfig>(),
    };

    [Theory]
    [MemberData(nameof(StandAlone))]
    public void TheNewestIsTheInstanceFromItsCreationAndAnOlderOneGoingLeavesItInPlace(string kind)
    {
        var engine = FreshGame.Engine(new EngineSettings { Layers = ProjectLayers.Create() });
        var older = Add(kind, new SceneObject("older"));
        Assert.Same(older, Instance(kind));
        var newer = Add(kind, new SceneObject("newer"));
        Assert.Same(newer, Instance(kind));

        // The older one goes while the newer holds the slot. A component that cleared the slot
        // without checking that it holds itself would leave null here.
        EngineObject.Destroy(older.SceneObject);
        engine.Frame(EngineDriver.Step);
        Assert.Same(newer, Instance(kind));

        EngineObject.Destroy(newer.SceneObject);
        engine.Frame(EngineDriver.Step);
        Assert.Null(Instance(kind));
    }

    [Fact]
    public void WithoutAnEffectManagerTheRequestsOnRunningEffectsDoNothingAndMakeNone()
    {
        var engine = FreshGame.Engine(new EngineSettings());
        var target = new SceneObject("target").Node;

        EffectManager.ModifyEffect(target, "Aura", null);
        EffectManager.Finish(target, "Aura");
        EffectManager.FinishEffectOn(target);
        EffectManager.FinishAllEffect();
        EffectManager.Detach(target, "Aura");
        EffectManager.DetachAll(target);
        EffectManager.DespawnEffectOn(target);
        EffectManager.DespawnAllEffect();
        EffectManager.ClearNullTarget();
        engine.Frame(EngineDriver.Step);

        Assert.Null(EffectManager.Instance);
        // A manager created on demand would show up as a second root object beside the target.
        Assert.Equal(["target"], Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects).Select(root => root.Name));
    }

    [Fact]
    public void TheGameSetsEveryOneInItsMainSceneAndANewEngineStartsWithNoneSet()
    {
        GameStart.Create();
        // A missing instance or scene turns the left side into null, which fails against the
        // scene's name.
        foreach (var kind in All) Assert.Equal(MainScene.Name, Instance(kind)?.SceneObject.Scene?.Name);

        FreshGame.Engine(new EngineSettings());

        foreach (var kind in All) Assert.Null(Instance(kind));
    }
}
