namespace GaleBlade.Game.Tests.fighters;

/// <summary>
/// A bare world for fighters made by hand: the project's layers, weapons and effects, a floor with open
/// edges, a joystick and the analytics hook its first touch reports to, a camera rig, the hit-stop, and a
/// game controller that only holds the fighters (it loads no level).
/// </summary>
public sealed class FighterWorld
{
    /// <summary>The floor's edges lie this far from the origin along x and z.</summary>
    public const float FloorHalfSize = 100f;

    public readonly GameEngine engine;
    public readonly GameCtrl game;

    public FighterWorld(int seed = 1)
    {
        engine = FreshGame.Engine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, WeaponAsset.Create);
        WeaponPrototypes.Register(engine.Resources);
        new SceneObject("resources").AddComponent<ResourceMgr>();
        EffectPrototypes.BuildManager();
        new SceneObject("input").AddComponent<InputCtrl>().fingerMove = new SceneObject("stick").AddComponent<VirtualJoystick>();
        new SceneObject("analytics").AddComponent<SdkCtrl>();
        new SceneObject("camera").AddComponent<Camera>().IsMain = true;
        new SceneObject("rig").AddComponent<CameraCtrl>();
        SenseCtrl.instance = new SceneObject("hit-stop").AddComponent<SenseCtrl>();
        Box("floor", LayerAndTag.LayerGround, new Vector3(0f, -0.5f, 0f), new Vector3(2f * FloorHalfSize, 1f, 2f * FloorHalfSize));

        // Held by an inactive object: it never loads a level.
        var holder = new SceneObject("game");
        holder.SetActive(false);
        game = holder.AddComponent<GameCtrl>();
        GameCtrl.instance = game;
        game.playerSelf = Fighter(FighterPrototypes.CreateHero(), PlayerType.player, false, Vector3.Zero);
    }

    public Player Hero => game.playerSelf;

    public Player Melee(Vector3 at) => Enemy(FighterPrototypes.CreateMeleeEnemy(), false, at);

    public Player Ranged(Vector3 at) => Enemy(FighterPrototypes.CreateRangedEnemy(), true, at);

    /// <summary>A static box such as the arenas' walls and props.</summary>
    public static SceneObject Box(string name, int layer, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Node.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    Player Enemy(SceneObject prototype, bool longRange, Vector3 at)
    {
        var enemy = Fighter(prototype, PlayerType.ai, longRange, at);
        game.playerAIs.Add(enemy);
        return enemy;
    }

    static Player Fighter(SceneObject prototype, PlayerType type, bool longRange, Vector3 at)
    {
        var player = SceneObject.Instantiate(prototype, Vector3.Zero, Quaternion.Identity).AddComponent<Player>();
        player.Init(type, longRange);
        player.Node.Position = at;
        return player;
    }
}
