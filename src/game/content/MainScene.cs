using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The persistent scene: the controllers, the pool, the interface, the camera rig and the hit-stop that outlive every level.</summary>
public static class MainScene
{
    public const string Name = "main";

    /// <summary>
    /// Rig position relative to the hero: behind and high above it, looking a little ahead, so the hero
    /// stands below the middle of the picture and a caster far enough off to cast at him is on screen.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, 12f, -10f);

    /// <summary>The point the camera looks at, relative to the hero's feet: ahead of its chest.</summary>
    static readonly Vector3 LookAtHero = new(0f, 1f, 3.5f);

    // Narrower than a phone game's wide view: at 11 m up it frames the hero and the nearer squads without fish-eye edges.
    const float FieldOfView = 55f;

    // Long enough to read as a lunge, short enough to be over before the next swing of a combo.
    const float FieldOfViewKickTime = 0.8f;

    static readonly Color VoidColor = new(0.1f, 0.13f, 0.22f);

    public static void Build(Scene scene, string startLevel, bool showFps = false)
    {
        new SceneObject("DisplayFPS").AddComponent<DisplayFPS>().show = showFps;
        SceneObject.Instantiate(GameRoot(startLevel));
        SceneObject.Instantiate(Pool());
        SceneObject.Instantiate(Interface());
        CameraRig();
        SceneObject.Instantiate(HitStop());
        SceneObject.Instantiate(AnalyticsHook());
        EffectPrototypes.BuildManager();
    }

    static SceneObject GameRoot(string startLevel)
    {
        var root = SceneObject.CreatePrototype("GameRoot");
        var game = root.AddComponent<GameCtrl>();
        game.startLevel = startLevel;
        // A run starts with no experience, no skill and the level counter at 0, as after a restart.
        game.myExp = 0f;
        game.currentLv = 0;
        game.hasTornado = false;
        root.AddComponent<ResourceMgr>().polygonModels =
        [
            FighterPrototypes.CreateHero(),
            FighterPrototypes.CreateMeleeEnemy(),
            FighterPrototypes.CreateRangedEnemy(),
        ];
        return root;
    }

    static SceneObject Pool()
    {
        var root = SceneObject.CreatePrototype("ObjectPooler");
        var pool = root.AddComponent<ObjectPooler>();
        pool.arrowGO = PoolPrototypes.CreateArrow();
        pool.tornadoGO = PoolPrototypes.CreateTornado();
        pool.portalGO = PoolPrototypes.CreatePortal();
        pool.fireBall = PoolPrototypes.CreateFireBall();
        return root;
    }

    static SceneObject Interface()
    {
        var root = SceneObject.CreatePrototype("Interface");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        // The window can be dragged to any shape: scaled to fit, the cards and the bar always stay whole on it.
        canvas.ScaleMode = CanvasScaleMode.Fit;
        var joystick = new SceneObject("Joystick", root).AddComponent<VirtualJoystick>();
        // About a thumb's reach on a phone held sideways: full speed after a short drag.
        joystick.Radius = 110f;
        root.AddComponent<InputCtrl>().fingerMove = joystick;
        ControlsHintBuilder.Build(canvas, joystick);
        // Last on the canvas, so the fade image covers everything.
        HudBuilder.Build(canvas);
        return root;
    }

    /// <summary>
    /// The main camera is made first, so the rig's controller finds it when it sets the field of view. It fades what
    /// hides the hero and draws his mark where something still does.
    /// </summary>
    static void CameraRig()
    {
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = VoidColor;
        cameraObject.AddComponent<OccluderFade>().layerMask = LayerAndTag.MaskWall | LayerAndTag.MaskSceneTool;
        HeroMarkBuilder.Build(camera);

        var prototype = SceneObject.CreatePrototype("CameraRig");
        prototype.Node.Position = CameraOffset;
        var rig = prototype.AddComponent<CameraCtrl>();
        rig.v3Offset = CameraOffset;
        rig.initFov = FieldOfView;
        rig.curve = FeelCurves.FieldOfViewKick();
        rig.timeFieldOfView = FieldOfViewKickTime;

        var rigNode = SceneObject.Instantiate(prototype).Node;
        cameraObject.Node.SetParent(rigNode, keepWorld: false);
        cameraObject.Node.LocalPosition = Vector3.Zero;
        cameraObject.Node.LocalRotation = Quat.LookRotation(LookAtHero - CameraOffset);
    }

    /// <summary>In the main scene, which never unloads: no level change can leave the game slowed.</summary>
    static SceneObject HitStop()
    {
        var root = SceneObject.CreatePrototype("SenseCtrl");
        root.AddComponent<SenseCtrl>().curve = FeelCurves.HitStop();
        return root;
    }

    static SceneObject AnalyticsHook()
    {
        var root = SceneObject.CreatePrototype("SdkCtrl");
        root.AddComponent<SdkCtrl>();
        return root;
    }
}
