using static GaleBlade.Game.InterfaceBuilder;

namespace GaleBlade.Game;

/// <summary>
/// "weapons": a development scene to look at every fighter clip. The hero, a melee enemy and a ranged
/// enemy stand on a plinth; a panel on the left lists their clips in three columns, and each button
/// plays its clip on its own fighter from the default pose.
/// </summary>
public static class WeaponBrowserScene
{
    public const string Name = "weapons";
    /// <summary>Left out of the button labels: the hero's column says whose clips they are.</summary>
    public const string ReplaceName = "hero ";

    static readonly Vector2 ButtonSize = new(150f, 26f);
    static readonly Vector2 FirstButton = new(16f, -52f);
    static readonly Color PanelColor = new(0.08f, 0.1f, 0.18f, 0.78f);
    static readonly Color ButtonColor = new(0.25f, 0.55f, 0.85f);
    static readonly Color HeaderColor = new(1f, 0.85f, 0.45f);
    static readonly Color Backdrop = new(0.16f, 0.19f, 0.28f);

    static readonly (string Title, AnimatorController Controller, Func<SceneObject> Figure, Vector3 Place)[] Columns =
    [
        ("Hero", FighterControllers.Hero, FighterPrototypes.CreateHero, new Vector3(0f, 0f, 0f)),
        ("Melee enemy", FighterControllers.MeleeEnemy, FighterPrototypes.CreateMeleeEnemy, new Vector3(1.4f, 0f, 0.9f)),
        ("Ranged enemy", FighterControllers.RangedEnemy, FighterPrototypes.CreateRangedEnemy, new Vector3(-1.4f, 0f, 0.9f)),
    ];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>An engine with the project's tables and the browser scene loading, in place of the game.</summary>
    public static GameEngine CreateEngine(int seed)
    {
        var engine = new GameEngine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        Register(engine.SceneManager);
        engine.SceneManager.LoadAdditive(Name);
        return engine;
    }

    public static void Build(Scene scene)
    {
        var clips = Columns.Select(column => ClipsOf(column.Controller)).ToArray();
        var previews = Columns.Select((column, i) => Preview(column.Figure(), column.Place, PreviewController(column.Title, clips[i]))).ToArray();
        Stage();
        Viewer();
        ClipPanel(previews, clips);
    }

    /// <summary>Every clip a controller plays, blended ones included, in state order, each once.</summary>
    public static AnimationClip[] ClipsOf(AnimatorController controller)
    {
        var clips = new List<AnimationClip>();
        foreach (var state in controller.States)
        {
            if (state.Motion is AnimationClip clip) clips.Add(clip);
            else if (state.Motion is BlendTree blend) clips.AddRange(blend.Children.Select(child => child.Clip));
        }
        return [.. clips.Distinct()];
    }

    /// <summary>A state named like each of one fighter's clips, with no transitions: the buttons play them.</summary>
    static AnimatorController PreviewController(string fighter, AnimationClip[] clips)
    {
        var controller = new AnimatorController($"{fighter} Clip Preview");
        foreach (var clip in clips) controller.AddState(clip.Name, clip);
        return controller;
    }

    static Animator Preview(SceneObject prototype, Vector3 place, AnimatorController controller)
    {
        var figure = SceneObject.Instantiate(prototype, place, Quat.Euler(0f, 150f, 0f));
        var animator = figure.GetComponent<Animator>()!;
        animator.Controller = controller;
        return animator;
    }

    static void Stage()
    {
        var plinth = new SceneObject("Plinth");
        plinth.AddComponent<MeshFilter>().Mesh = new MeshBuilder()
            .AddCylinder(new Vector3(0f, -0.3f, 0f), 2.4f, 0.3f, 16, new Color(0.7f, 0.68f, 0.64f))
            .AddCylinder(new Vector3(0f, -0.6f, 0f), 2.7f, 0.3f, 16, new Color(0.5f, 0.48f, 0.46f))
            .ToMesh("Plinth");
        plinth.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Lit, name: "Plinth");
    }

    /// <summary>Looks past the hero's side, so the hero stands to the right of the panel.</summary>
    static void Viewer()
    {
        var viewer = new SceneObject("Main Camera");
        viewer.Node.Position = new Vector3(-0.7f, 2f, -4.6f);
        viewer.Node.LookAt(new Vector3(-1.4f, 1f, 0f));
        var camera = viewer.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 45f;
        camera.ClearColor = Backdrop;
    }

    /// <summary>One browser per fighter, each a column of its own with its own figure to play on.</summary>
    static void ClipPanel(Animator[] previews, AnimationClip[][] columns)
    {
        var canvas = new SceneObject("Interface").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var rows = columns.Max(column => column.Length);
        var panel = Panel(canvas.SceneObject, "Clips", new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(500f, 70f + 30f * rows), PanelColor, 12f);
        panel.GetComponent<RectNode>()!.Pivot = new Vector2(0f, 1f);

        for (var i = 0; i < Columns.Length; i++)
        {
            var column = Corner(panel.SceneObject, $"{Columns[i].Title} Clips", new Vector2(160f * i, 0f), new Vector2(160f, 70f + 30f * rows));
            var header = Corner(column, $"{Columns[i].Title} Header", new Vector2(16f, -14f), ButtonSize);
            Label(header, Columns[i].Title, 20f, HeaderColor);

            var template = Corner(column, "Clip Button", FirstButton, ButtonSize);
            var face = template.AddComponent<Image>();
            face.Color = ButtonColor;
            face.CornerRadius = 6f;
            template.AddComponent<Button>();
            Label(template, "clip", 17f, Color.White);

            var browser = column.AddComponent<WeaponAnimationBrowser>();
            browser.previewAnim = previews[i];
            browser.prefabButton = template;
            browser.replaceName = ReplaceName;
            browser.line1_anims = columns[i];
        }
    }

    /// <summary>An element hung by its top-left corner from its parent's top-left corner.</summary>
    static SceneObject Corner(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectNode>();
        rect.Anchor(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }
}
