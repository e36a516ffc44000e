/*
 * Build puts the whole scene together in code from a few materials, meshes and fighter prototypes.
 * The main camera comes first, because the interface needs its glow pass and the monitor and pool
 * derive their own cameras from it. Those two cameras render into textures that materials in the
 * main view show. Layers decide who draws what: the glow pass picks out one layer, and the mirror
 * camera leaves out another. After Build, motion comes from the behaviours and components attached
 * here.
 */
using System.Numerics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// A small arena, apart from the game's levels, that shows every kind of drawing the renderer does in
/// one view, for looking at with <c>--scene showcase</c> and for the window test: lit props and floor,
/// walking figures with blob shadows, one of them glowing, a fountain of particles, a trail, a run-time
/// ribbon, a monitor that shows what a second camera sees and a pool that reflects the arena.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";
    /// <summary>
    /// A layer number, not a mask; camera masks and passes need it shifted, as in 1 &lt;&lt;
    /// GlowLayer.
    /// </summary>
    public const int GlowLayer = 20;
    /// <summary>The floor and the pool, which the mirror camera under the pool leaves out.</summary>
    public const int GroundLayer = 21;
    /// <summary>
    /// Shared by the main and the mirror camera, so the sky in the pool matches the sky above it.
    /// </summary>
    public static readonly Color SkyColor = new(0.5f, 0.68f, 0.9f);
    /// <summary>
    /// Just above the floor, whose top is at 0, so the two surfaces do not coincide. The water
    /// plane and the mirror plane both use it and have to agree.
    /// </summary>
    const float WaterHeight = 0.03f;

    /// <summary>The game's layers, which the fighters sit on, and two of the showcase's own.</summary>
    public static LayerTable CreateLayers() => ProjectLayers.Create().DefineLayer(GlowLayer, "Glow").DefineLayer(GroundLayer, "Ground");

    public static void Build(Scene scene)
    {
        var lit = new Material(ShaderNames.Lit, name: "Showcase Lit");
        // Material of the extra pass only: added on top of the figure's normal drawing, it
        // brightens and never darkens.
        var glow = new Material(ShaderNames.RimGlow, MaterialBlendMode.Additive, "Charge Glow");
        glow.Color = new Color(0.35f, 0.85f, 1f);
        glow.SetFloat(Material.IntensityProperty, 1.6f);
        glow.SetFloat(Material.PowerProperty, 1.5f);

        var camera = AddCamera(glow);
        // Index 0 is the glow pass that AddCamera has just added; a pass put in front of it would
        // leave the Glow button switching the wrong one.
        ShowcaseHud.Build(camera.Passes[0]);
        AddArena(lit);
        AddFigures();
        AddFountain();
        AddTrail();
        AddRibbon();
        AddMonitor(camera);
        AddPool(camera);
    }

    static Camera AddCamera(Material glow)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Node.Position = new Vector3(0f, 8.5f, -13f);
        // LookAt works from the current position, so the position has to be set first.
        cameraObject.Node.LookAt(new Vector3(0f, 0.8f, 0.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.ClearColor = SkyColor;
        // The mask holds the single bit of GlowLayer, so this pass draws just the objects on that
        // layer, with the glow material.
        camera.Passes.Add(new RenderPass("Charge Glow", 1 << GlowLayer, glow));
        return camera;
    }

    /// <summary>
    /// Floor tiles go into one mesh, and so does each kind of prop, which is then placed several
    /// times with the shared lit material.
    /// </summary>
    static void AddArena(Material lit)
    {
        var floor = new MeshBuilder();
        const int Tiles = 10;
        const float Tile = 2.2f;
        for (var x = 0; x < Tiles; x++)
        {
            for (var z = 0; z < Tiles; z++)
            {
                var shade = (x + z) % 2 == 0 ? new Color(0.55f, 0.78f, 0.45f) : new Color(0.48f, 0.7f, 0.4f);
                // Centres the grid on the origin: with 10 tiles of 2.2, x runs from -9.9 to 9.9. A
                // height of 0.5 around -0.25 puts the walking surface at exactly 0.
                var center = new Vector3((x - (Tiles - 1) * 0.5f) * Tile, -0.25f, (z - (Tiles - 1) * 0.5f) * Tile);
                floor.AddBox(center, new Vector3(Tile, 0.5f, Tile), shade);
            }
        }
        var half = Tiles * Tile * 0.5f;
        // An earth slab under the tiles, from -0.5 down to -1.7; it is 21.6 wide against the
        // floor's 22, so the tiles overhang it by 0.2 on each side.
        floor.AddBox(new Vector3(0f, -1.1f, 0f), new Vector3(half * 2f - 0.4f, 1.2f, half * 2f - 0.4f), new Color(0.55f, 0.42f, 0.3f));
        var ground = AddProp("Floor", floor.ToMesh("Arena Floor"), lit, Vector3.Zero, shadow: false);
        // Keeps the floor out of the mirror camera, which stands beneath it and would otherwise
        // see only its underside.
        ground.Layer = GroundLayer;
        ground.GetComponent<MeshRenderer>()!.ReceivesBlobShadows = true;

        var pillar = new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.55f, 3.2f, 8, new Color(0.88f, 0.84f, 0.76f))
            .AddBox(new Vector3(0f, 3.35f, 0f), new Vector3(1.5f, 0.3f, 1.5f), new Color(0.8f, 0.74f, 0.64f))
            .AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(1.4f, 0.3f, 1.4f), new Color(0.8f, 0.74f, 0.64f))
            .ToMesh("Pillar");
        // Half is 11, so the pillars stand at 9.4 from the centre along both axes.
        var corner = half - 1.6f;
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            AddProp("Pillar", pillar, lit, new Vector3(x * corner, 0f, z * corner), shadow: false);
        }

        var drum = new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.4f, 1.1f, 10, new Color(0.85f, 0.25f, 0.2f))
            .AddCylinder(new Vector3(0f, 0.35f, 0f), 0.42f, 0.08f, 10, new Color(0.3f, 0.3f, 0.32f))
            .AddCylinder(new Vector3(0f, 0.75f, 0f), 0.42f, 0.08f, 10, new Color(0.3f, 0.3f, 0.32f))
            .ToMesh("Oil Drum");
        var crate = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.75f, 0.55f, 0.3f))
            .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.96f, 0.14f, 0.96f), new Color(0.55f, 0.38f, 0.2f))
            .ToMesh("Crate");
        AddProp("Oil Drum", drum, lit, new Vector3(-6f, 0f, 4f), shadow: true);
        AddProp("Oil Drum", drum, lit, new Vector3(-5.1f, 0f, 4.6f), shadow: true);
        AddProp("Crate", crate, lit, new Vector3(6f, 0f, 5f), shadow: true);
        AddProp("Crate", crate, lit, new Vector3(6.5f, 0f, 3.8f), shadow: true);
    }

    /// <summary>
    /// A line-up in front of the fountain: the five melee weapons, the hero, two casters; and a ring of
    /// fighters walking and running round it.
    /// </summary>
    static void AddFigures()
    {
        // The prototypes are templates: the figures in the scene are copies made with Instantiate,
        // so arming or relayering one leaves the others alone.
        var hero = FighterPrototypes.CreateHero();
        var melee = FighterPrototypes.CreateMeleeEnemy();
        var ranged = FighterPrototypes.CreateRangedEnemy();

        Spar(hero, new Vector3(0f, 0f, -1f), combo: true, delay: 0.5f);
        for (var i = 0; i < WeaponPrototypes.Weapons.Length; i++)
        {
            // Fighters stand 1.3 apart from x = -5.6, so five end at -0.4, clear of the casters at
            // 2.8 and 4.4. The growing delay staggers their blows.
            var fighter = Spar(melee, new Vector3(-5.6f + i * 1.3f, 0f, 2.2f), combo: false, delay: 0.3f * i);
            Arm(fighter, WeaponPrototypes.Weapons[i].Name);
        }
        Spar(ranged, new Vector3(2.8f, 0f, 2.2f), combo: false, delay: 0.2f);
        Spar(ranged, new Vector3(4.4f, 0f, 2.2f), combo: false, delay: 0.9f);

        SceneObject[] walkers = [hero, melee, ranged, melee, ranged, melee];
        for (var i = 0; i < walkers.Length; i++)
        {
            var figure = SceneObject.Instantiate(walkers[i]);
            // Only melee copies need a weapon put in their hand. The remainder wraps the index:
            // with five weapons, walker 5 gets weapon 0 again.
            if (walkers[i] == melee) Arm(figure, WeaponPrototypes.Weapons[i % WeaponPrototypes.Weapons.Length].Name);
            var walk = figure.AddComponent<CircleWalker>();
            walk.Radius = 7.5f;
            // Even walkers walk one way at 1.5; odd ones go the other way at 3.6, which is above
            // CircleWalker's running threshold of 3.
            walk.Speed = i % 2 == 0 ? 1.5f : -3.6f;
            // Six walkers at 60 degrees fill the circle evenly; another count needs another step.
            walk.StartAngle = i * 60f;
            // The first walker, a hero, is the one that glows. Its whole tree has to change layer,
            // since the pass selects by each object's own layer.
            if (i == 0) SetLayerDeep(figure, GlowLayer);
        }
    }

    static SceneObject Spar(SceneObject prototype, Vector3 position, bool combo, float delay)
    {
        var fighter = SceneObject.Instantiate(prototype, position, Quaternion.Identity);
        // Combo and Delay are set after the component is added, which relies on its OnStart
        // running later than this method.
        var sparring = fighter.AddComponent<Sparring>();
        sparring.Combo = combo;
        sparring.Delay = delay;
        return fighter;
    }

    /// <summary>Puts a melee weapon in the right hand exactly as the game does.</summary>
    static void Arm(SceneObject fighter, string weaponName)
    {
        // The weapons must already be registered under this path; ShowcaseContent does so before
        // it loads the scene.
        var weapon = GameEngine.Current.Resources.Load<SceneObject>(WeaponPrototypes.PathPrefix + weaponName)!;
        var held = SceneObject.Instantiate(weapon, fighter.GetComponent<EffectAnchor>()!.RightHand!);
        WeaponHold.Place(held.Node);
        // The weapon takes the fighter's layer as it is now; a later change of the fighter's layer
        // has to reach the weapon too.
        held.Layer = fighter.Layer;
    }

    static void AddFountain()
    {
        var fountain = new SceneObject("Fountain");
        // Turns local +Z to point straight up, so the cone of sparks rises.
        fountain.Node.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var particles = fountain.AddComponent<ParticleSystem>();
        particles.RateOverTime = 120f;
        // Room to spare: 120 a second living at most 2.2 seconds makes about 264 at once, so the
        // cap does not cut the stream.
        particles.MaxParticles = 400;
        particles.StartLifetime = new FloatRange(1.4f, 2.2f);
        particles.StartSpeed = new FloatRange(4.5f, 6.5f);
        particles.StartSize = new FloatRange(0.18f, 0.35f);
        particles.ShapeAngle = 14f;
        particles.ShapeRadius = 0.3f;
        particles.GravityModifier = 0.55f;
        particles.StartColor = new Color(1f, 0.75f, 0.3f);
        var fade = new Gradient();
        // Colour keys come first, then alpha keys: a spark turns from pale yellow to orange while
        // it fades from opaque to nothing.
        fade.SetKeys([new(new Color(1f, 1f, 0.8f), 0f), new(new Color(1f, 0.4f, 0.15f), 1f)], [new(1f, 0f), new(0f, 1f)]);
        particles.ColorOverLifetime = fade;
        particles.Material = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Sparks");
    }

    static void AddTrail()
    {
        var orb = new SceneObject("Orb");
        orb.AddComponent<MeshFilter>().Mesh = Mesh.CreateSphere(0.22f, 10, 6, new Color(0.7f, 1f, 1f), "Orb");
        orb.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Unlit, name: "Orb Light");
        var orbit = orb.AddComponent<Orbiter>();
        orbit.Center = new Vector3(0f, 2.2f, 0f);
        orbit.Radius = 5.5f;
        var trail = orb.AddComponent<TrailRenderer>();
        // Orbiter's default rate is a quarter turn a second, so 0.9 seconds of trail covers about
        // 81 degrees of the circle, some 7.8 metres, and never closes on itself.
        trail.Lifetime = 0.9f;
        trail.MinVertexDistance = 0.15f;
        trail.WidthOverTrail = FloatCurve.Linear(0f, 0.45f, 1f, 0f);
        var colours = new Gradient();
        colours.SetKeys([new(new Color(0.6f, 1f, 1f), 0f), new(new Color(0.2f, 0.4f, 1f), 1f)], [new(0.9f, 0f), new(0f, 1f)]);
        trail.ColorGradient = colours;
        trail.Material = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Trail");
    }

    static void AddRibbon()
    {
        var ribbon = new SceneObject("Ribbon");
        ribbon.Node.LocalPosition = new Vector3(0f, 0.3f, 8f);
        // Left without a mesh on purpose: RibbonWaver looks this filter up in OnStart and gives it
        // the mesh it rebuilds.
        ribbon.AddComponent<MeshFilter>();
        ribbon.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, "Ribbon");
        ribbon.AddComponent<RibbonWaver>();
    }

    /// <summary>A second camera looks down on the arena into a render texture; a panel behind the arena shows it.</summary>
    static void AddMonitor(Camera main)
    {
        var image = new RenderTexture("Overhead View", 256, 256);
        var overhead = new SceneObject("Overhead Camera");
        overhead.Node.Position = new Vector3(0f, 22f, 0f);
        // Looking straight down, the usual upward axis would lie along the line of sight and leave
        // the roll undefined, so +Z serves as the top of the picture.
        overhead.Node.LookAt(Vector3.Zero, Vector3.UnitZ);
        var camera = overhead.AddComponent<Camera>();
        camera.TargetTexture = image;
        // Ordered before the main camera, so the texture is filled by the time the monitor is
        // drawn; the pool's camera goes one step earlier still.
        camera.Depth = main.Depth - 1f;
        // From 22 up, half of 60 degrees reaches 12.7 to each side, enough for the floor's half
        // width of 11.
        camera.FieldOfView = 60f;
        camera.ClearColor = new Color(0.08f, 0.1f, 0.16f);

        var screen = new Material(ShaderNames.Unlit, name: "Monitor");
        screen.SetTexture(Material.MainTextureProperty, image);
        var monitor = new SceneObject("Monitor");
        monitor.Node.LocalPosition = new Vector3(0f, 3.2f, 12.5f);
        // The plane faces up; stood on its edge it faces the main camera.
        monitor.Node.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        monitor.AddComponent<MeshFilter>().Mesh = Mesh.CreatePlane(5f, 5f, Color.White, "Monitor Screen");
        monitor.AddComponent<MeshRenderer>().Material = screen;
        var frame = new SceneObject("Monitor Frame");
        // The frame is 0.3 thick, so its front lies at z = 12.6, 0.1 behind the screen; being 0.5
        // larger, it shows 0.25 around each edge.
        frame.Node.LocalPosition = new Vector3(0f, 3.2f, 12.75f);
        frame.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(new Vector3(5.5f, 5.5f, 0.3f), new Color(0.2f, 0.2f, 0.24f), "Monitor Frame");
        frame.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Lit, name: "Monitor Frame");
    }

    /// <summary>
    /// A pool that mirrors the arena: a camera placed as the main camera's mirror image under the
    /// water (height negated, pitch inverted) draws everything but the ground into a texture the
    /// water shows.
    /// </summary>
    static void AddPool(Camera main)
    {
        var mirrorImage = new RenderTexture("Pool Reflection", 640, 360);
        var mirror = new SceneObject("Pool Mirror Camera");
        // The pose and field of view are read once, so the reflection fits as long as the main
        // camera stays where it is.
        var eye = main.Node.Position;
        var angles = main.Node.EulerAngles;
        mirror.Node.Position = new Vector3(eye.X, -eye.Y, eye.Z);
        mirror.Node.EulerAngles = new Vector3(-angles.X, angles.Y, angles.Z);
        var camera = mirror.AddComponent<Camera>();
        camera.TargetTexture = mirrorImage;
        camera.FieldOfView = main.FieldOfView;
        camera.ClearColor = SkyColor;
        // Every layer but the ground. This also keeps the water out of the very texture it
        // displays.
        camera.CullingMask = ~(1 << GroundLayer);
        camera.Depth = main.Depth - 2f;
        // A plane holds the points where normal · p + D = 0, so the distance is negated to put it
        // at y = 0.03.
        camera.MirrorPlane = new Plane(Vector3.UnitY, -WaterHeight);

        var water = new Material(ShaderNames.Lit, name: "Pool Water");
        water.Color = new Color(0.35f, 0.55f, 0.75f);
        water.SetTexture(Material.ReflectionProperty, mirrorImage);
        water.SetFloat(Material.ReflectivityProperty, 0.55f);
        var rim = new Material(ShaderNames.Lit, name: "Pool Rim");
        AddProp("Pool", Mesh.CreatePlane(5f, 3f, Color.White, "Pool Water"), water, new Vector3(0f, WaterHeight, -2.2f), shadow: false).Layer = GroundLayer;
        // The rim frames the 5 by 3 water exactly: its inner edges lie at x = ±2.5 and z = ±1.5,
        // and the long sides are 5.6 wide to close the corners.
        var edge = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.06f, 1.65f), new Vector3(5.6f, 0.12f, 0.3f), new Color(0.8f, 0.76f, 0.68f))
            .AddBox(new Vector3(0f, 0.06f, -1.65f), new Vector3(5.6f, 0.12f, 0.3f), new Color(0.8f, 0.76f, 0.68f))
            .AddBox(new Vector3(2.65f, 0.06f, 0f), new Vector3(0.3f, 0.12f, 3f), new Color(0.8f, 0.76f, 0.68f))
            .AddBox(new Vector3(-2.65f, 0.06f, 0f), new Vector3(0.3f, 0.12f, 3f), new Color(0.8f, 0.76f, 0.68f))
            .ToMesh("Pool Rim");
        AddProp("Pool Rim", edge, rim, new Vector3(0f, 0f, -2.2f), shadow: false).Layer = GroundLayer;
    }

    /// <summary>
    /// Returns the new object so that callers can still set its layer or its renderer's options.
    /// </summary>
    static SceneObject AddProp(string name, Mesh mesh, Material material, Vector3 position, bool shadow)
    {
        var prop = new SceneObject(name);
        prop.Node.LocalPosition = position;
        prop.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.CastsBlobShadow = shadow;
        return prop;
    }

    /// <summary>
    /// Sets the object first and then its children, recursively; anything attached afterwards keeps
    /// its own layer.
    /// </summary>
    static void SetLayerDeep(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.Node.ChildCount; i++) SetLayerDeep(obj.Node.GetChild(i).SceneObject, layer);
    }
}
