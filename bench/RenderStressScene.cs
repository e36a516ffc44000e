/*
 * Builds a repeatable scene with a fixed amount of work for the renderer. CreateEngine registers
 * Build under a name and then loads that scene by the same name, so the registration has to come
 * first. Build sets up the camera and its extra glow pass, then adds the floor, the crowd, the
 * fountains, the trails and the interface. Positions, speeds and colours follow from each item's
 * index, and the engine's seed is fixed, so runs can be compared.
 */
using System.Numerics;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// What a crowded moment of the game asks of the renderer: an arena floor, 172 walking fighters (the
/// game's looks and clips, without bodies), one of them glowing, 2,000 live particles in four fountains, four trails and a
/// few interface elements.
/// </summary>
public static class RenderStressScene
{
    public const string Name = "render-stress";
    public const int Figures = 172;
    public const int Fountains = 4;
    public const int ParticlesPerFountain = 500;
    /// <summary>
    /// 14 columns give twelve full rows and a thirteenth with the last four figures.
    /// </summary>
    const int Columns = 14;
    const float Spacing = 1.7f;

    public static GameEngine CreateEngine()
    {
        var engine = new GameEngine(new EngineSettings { Seed = 7, Layers = ShowcaseScene.CreateLayers() });
        engine.SceneManager.Register(Name, Build);
        engine.SceneManager.LoadAdditive(Name);
        return engine;
    }

    static void Build(Scene scene)
    {
        // Goes to the floor alone, whatever its name says; the figures use FighterMaterials.Body.
        var lit = new Material(ShaderNames.Lit, name: "Crowd");
        var glow = new Material(ShaderNames.RimGlow, MaterialBlendMode.Additive, "Charge Glow");
        glow.Color = new Color(1f, 0.8f, 0.3f);
        glow.SetFloat(Material.IntensityProperty, 1.4f);
        glow.SetFloat(Material.PowerProperty, 1.5f);

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Node.Position = new Vector3(0f, 19f, -23f);
        cameraObject.Node.LookAt(new Vector3(0f, 0f, 1.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.ClearColor = ShowcaseScene.SkyColor;
        // The pass takes a bit mask of layers, so the layer number is shifted into its bit.
        // AddCrowd puts one figure on that layer.
        var glowPass = new RenderPass("Charge Glow", 1 << ShowcaseScene.GlowLayer, glow);
        camera.Passes.Add(glowPass);

        AddFloor(lit);
        AddCrowd();
        for (var i = 0; i < Fountains; i++)
            AddFountain(i);
        for (var i = 0; i < 4; i++)
            AddTrail(i);
        ShowcaseHud.Build(glowPass);
    }

    static void AddFloor(Material lit)
    {
        // All 196 tiles go into one mesh with their shade built in, so the floor is one object
        // with one material.
        var floor = new MeshBuilder();
        const int Tiles = 14;
        const float Tile = 2.2f;
        for (var x = 0; x < Tiles; x++)
        {
            for (var z = 0; z < Tiles; z++)
            {
                var shade = (x + z) % 2 == 0 ? new Color(0.55f, 0.78f, 0.45f) : new Color(0.48f, 0.7f, 0.4f);
                // Centres the grid on the origin: tile 0 lies at -6.5 x 2.2 = -14.3 and tile 13 at
                // 14.3. Half a unit thick and centred at -0.25, the boxes have their tops at
                // height 0.
                floor.AddBox(new Vector3((x - (Tiles - 1) * 0.5f) * Tile, -0.25f, (z - (Tiles - 1) * 0.5f) * Tile), new Vector3(Tile, 0.5f, Tile), shade);
            }
        }
        var arena = new SceneObject("Floor");
        arena.AddComponent<MeshFilter>().Mesh = floor.ToMesh("Arena Floor");
        arena.AddComponent<MeshRenderer>().Material = lit;
    }

    static void AddCrowd()
    {
        (HumanoidMeshes Look, AnimatorController Moves)[] kinds =
            [(RaiderLook.Meshes, FighterControllers.MeleeEnemy), (MysticLook.Meshes, FighterControllers.RangedEnemy), (HeroLook.Meshes, FighterControllers.Hero)];
        // Division rounded up: (172 + 13) / 14 = 13 rows, where plain division would give 12 and
        // shift the crowd off centre.
        var rows = (Figures + Columns - 1) / Columns;
        for (var i = 0; i < Figures; i++)
        {
            int column = i % Columns, row = i / Columns;
            // Column 0 stands at -6.5 x 1.7 = -11.05 and row 0 at -6 x 1.7 = -10.2.
            var center = new Vector3((column - (Columns - 1) * 0.5f) * Spacing, 0f, (row - (rows - 1) * 0.5f) * Spacing);
            // Takes the three kinds in turn, which gives 58 raiders, 57 mystics and 57 heroes.
            var (look, moves) = kinds[i % kinds.Length];
            var figure = HumanoidRig.Create($"Figure {i}", look, FighterMaterials.Body);
            figure.AddComponent<Animator>().Controller = moves;
            var walk = figure.AddComponent<CircleWalker>();
            walk.Center = center;
            walk.Radius = 0.45f;
            // Neighbours in the count circle in opposite directions, and the start angles below
            // keep them from moving in step.
            walk.Speed = i % 2 == 0 ? 1.2f : -1.4f;
            walk.StartAngle = i * 37f;
            // Figure 86, in column 2 of row 6, stands near the middle of the depth and is a hero,
            // since 86 % 3 is 2.
            if (i == Figures / 2)
                SetLayerDeep(figure, ShowcaseScene.GlowLayer);
        }
    }

    static void AddFountain(int index)
    {
        var fountain = new SceneObject($"Fountain {index}");
        var side = index % 2 == 0 ? -1f : 1f;
        // Indices 0 to 3 give (-9, -7), (9, -7), (-9, 7) and (9, 7) in X and Z, one fountain in
        // each corner.
        fountain.Node.LocalPosition = new Vector3(side * 9f, 0f, index < 2 ? -7f : 7f);
        fountain.Node.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var particles = fountain.AddComponent<ParticleSystem>();
        particles.MaxParticles = ParticlesPerFountain;
        // More than the capacity is asked for, so the live count sits at the capacity.
        particles.RateOverTime = 400f;
        // Even the shortest life asks for 400 x 1.6 = 640 particles, above the limit of 500. A
        // lower rate or life could drop below it and lighten the load.
        particles.StartLifetime = new FloatRange(1.6f, 2.4f);
        particles.StartSpeed = new FloatRange(4f, 7f);
        particles.StartSize = new FloatRange(0.2f, 0.4f);
        particles.ShapeAngle = 20f;
        particles.GravityModifier = 0.5f;
        particles.StartColor = index % 2 == 0 ? new Color(1f, 0.7f, 0.3f) : new Color(0.4f, 0.8f, 1f);
        var fade = new Gradient();
        fade.SetKeys([new(Color.White, 0f), new(new Color(1f, 0.5f, 0.3f), 1f)], [new(1f, 0f), new(0f, 1f)]);
        particles.ColorOverLifetime = fade;
        particles.Material = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Sparks");
    }

    static void AddTrail(int index)
    {
        var orb = new SceneObject($"Trail {index}");
        var orbit = orb.AddComponent<Orbiter>();
        orbit.Center = new Vector3(0f, 1.5f + index * 0.5f, 0f);
        // Radii 4, 6.5, 9 and 11.5 with rising heights and quarter-turn starts keep the four
        // trails apart.
        orbit.Radius = 4f + index * 2.5f;
        orbit.Rate = index % 2 == 0 ? 0.3f : -0.25f;
        orbit.StartAngle = index * 90f;
        var trail = orb.AddComponent<TrailRenderer>();
        trail.Lifetime = 1f;
        trail.MinVertexDistance = 0.12f;
        trail.WidthOverTrail = FloatCurve.Linear(0f, 0.5f, 1f, 0f);
        var colours = new Gradient();
        colours.SetKeys([new(new Color(0.6f, 1f, 1f), 0f), new(new Color(0.3f, 0.4f, 1f), 1f)], [new(0.9f, 0f), new(0f, 1f)]);
        trail.ColorGradient = colours;
        trail.Material = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Trail");
    }

    /// <summary>
    /// Sets the object, then calls itself for each child, so the whole figure and not just its root
    /// ends up on the layer. An object without children ends the descent.
    /// </summary>
    static void SetLayerDeep(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.Node.ChildCount; i++)
            SetLayerDeep(obj.Node.GetChild(i).SceneObject, layer);
    }
}
