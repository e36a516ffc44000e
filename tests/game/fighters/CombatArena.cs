namespace GaleBlade.Game.Tests.fighters;

/// <summary>
/// A flat ground 200 m across with the game's controllers, and the real fighter prototypes placed by hand:
/// the whole fight with none of a level's crowd.
/// </summary>
static class CombatArena
{
    public const float HalfSize = 100f;
    const string SceneName = "arena";

    public static GameEngine Create(int seed = 1)
    {
        var engine = FreshGame.Engine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, WeaponAsset.Create);
        WeaponPrototypes.Register(engine.Resources);
        engine.SceneManager.Register(SceneName, _ => Ground());

        var root = new SceneObject("game");
        root.AddComponent<GameCtrl>().startLevel = SceneName;
        root.AddComponent<ResourceMgr>().polygonModels =
            [FighterPrototypes.CreateHero(), FighterPrototypes.CreateMeleeEnemy(), FighterPrototypes.CreateRangedEnemy()];
        new SceneObject("pool").AddComponent<ObjectPooler>().fireBall = PoolPrototypes.CreateFireBall();
        new SceneObject("input").AddComponent<InputCtrl>().fingerMove = new SceneObject("stick").AddComponent<VirtualJoystick>();
        SenseCtrl.instance = new SceneObject("hit-stop").AddComponent<SenseCtrl>();
        new SceneObject("camera").AddComponent<Camera>().IsMain = true;
        new SceneObject("rig").AddComponent<CameraCtrl>();
        EffectPrototypes.BuildManager();
        // Built as a prototype, as the main scene builds it, so every field is set before its hooks run.
        var canvas = SceneObject.CreatePrototype("interface").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        HudBuilder.Build(canvas);
        SceneObject.Instantiate(canvas.SceneObject);
        engine.Frames(2);
        return engine;
    }

    /// <summary>The hero at <paramref name="at"/>, known to the game controller; it enters idle at the next frame.</summary>
    public static Player Hero(Vector3 at)
    {
        var hero = Make(0, at, PlayerType.player, false);
        GameCtrl.instance.playerSelf = hero;
        return hero;
    }

    public static Player Enemy(Vector3 at, bool longRange = false)
    {
        var enemy = Make(longRange ? 2 : 1, at, PlayerType.ai, longRange);
        GameCtrl.instance.playerAIs.Add(enemy);
        return enemy;
    }

    public static float Speed(this Player fighter) => fighter.body.Velocity.Length();

    static Player Make(int model, Vector3 at, PlayerType type, bool longRange)
    {
        var fighter = SceneObject.Instantiate(ResourceMgr.instance.polygonModels[model], at, Quaternion.Identity).AddComponent<Player>();
        fighter.Init(type, longRange);
        return fighter;
    }

    static void Ground()
    {
        var ground = new SceneObject("ground") { Layer = LayerAndTag.LayerGround };
        ground.Node.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2f * HalfSize, 1f, 2f * HalfSize);
    }
}
