using System.Collections;
using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// Loads the level scenes beside the main scene and fills each with the user's fighter and the enemy squads.
/// </summary>
/// <remarks>
/// Lives in the main scene, which never unloads, so its routines outlive every level. The flows:
/// <list type="number">
/// <item>Before its first frame it registers its scene handlers and loads <see cref="startLevel"/> beside the main scene.</item>
/// <item>A level has loaded (start of a frame): it becomes the active scene, so the fighters made now belong to it;
/// the user's fighter is placed at <see cref="SceneMarkers.SpawnPoint"/>, the camera follows it, and every squad is spawned in the same frame.
/// Loading "level1" counts one level up.</item>
/// <item>A scene has unloaded: every pooled object and every effect is put away.</item>
/// <item>A dead enemy is removed (<see cref="DestroyAI"/>); the removal of the last one places the portal at <see cref="SceneMarkers.PortalPoint0"/>.</item>
/// <item>The hero reaches the portal (<see cref="DeletePortal"/>): its collider goes off at once and it returns to the
/// pool 2 s later; after 2 s the completion is reported, the level unloads, and 0.3 real seconds later the next
/// one ("level" + (currentLv + 1) mod 2) loads.</item>
/// <item>The hero dies (<see cref="Restart"/>): experience, skill and counter go back to nothing; after 2 s the level
/// unloads with its enemies, and 0.3 real seconds later "level0" loads.</item>
/// </list>
/// One level change at a time (<see cref="changingLevel"/>): the first request wins until the next level has loaded.
/// The level scene in play is held by name (<see cref="levelScene"/>): a level change unloads that one,
/// never whatever happens to be active.
/// </remarks>
public sealed partial class GameCtrl : Behaviour
{
    public const string Level0 = "level0";
    public const string Level1 = "level1";

    public static GameCtrl instance = null!;

    /// <summary>The level loaded first. Restarts always go back to "level0".</summary>
    public string startLevel = Level0;
    [NonSerialized] public Player playerSelf = null!;
    [NonSerialized] public List<Player> playerAIs = [];
    public float myExp;
    public int currentLv;
    public bool hasTornado;

    /// <summary>Counts kept across restarts; no rule of the game reads them.</summary>
    [NonSerialized] public readonly PlayTally tally = new();

    /// <summary>The level scene in play, or null while none is loaded.</summary>
    [NonSerialized] public Scene? levelScene;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void OnStart()
    {
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        Scenes.LoadAdditive(startLevel);
    }

    void OnSceneLoaded(Scene scene)
    {
        Scenes.SetActiveScene(scene);
        if (scene.Name == Level0)
        {
            levelScene = scene;
            changingLevel = false;
            AddSelf();
            StartRoutine(WaitAdd(0));
            GamePanel.instance.battleExp.Show();
        }
        else if (scene.Name == Level1)
        {
            levelScene = scene;
            changingLevel = false;
            currentLv += 1;
            AddSelf();
            StartRoutine(WaitAdd(1));
        }
    }

    void OnSceneUnloaded(Scene scene)
    {
        if (scene == levelScene) levelScene = null;
        ObjectPooler.instance.DespawnAll();
        EffectManager.DespawnAllEffect();
    }

    /// <summary>Makes the user's fighter, places it at the level's <see cref="SceneMarkers.SpawnPoint"/> and has the camera follow it.</summary>
    public void AddSelf()
    {
        var hero = SceneObject.Instantiate(ResourceMgr.instance.polygonModels[0], Vector3.Zero, Quaternion.Identity);
        playerSelf = hero.AddComponent<Player>();
        playerSelf.Init(PlayerType.player, false);
        hero.Node.Position = SceneObject.Find(SceneMarkers.SpawnPoint)!.Node.Position;
        CameraCtrl.instance.FollowPlayer(playerSelf);
    }

    /// <summary>Spawns the squads of a level type in its first step, which runs as soon as it is started.</summary>
    public IEnumerator WaitAdd(int sceneIndex)
    {
        AddAI(sceneIndex);
        yield break;
    }
}
