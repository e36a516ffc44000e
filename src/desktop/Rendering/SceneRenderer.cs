using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = GaleBlade.Engine.Material;

namespace GaleBlade.Desktop;

/// <summary>
/// Draws what the engine describes: first every camera that feeds a render texture (in rising
/// depth) whose picture is shown this frame, then the main camera onto the screen. Through one
/// camera: opaque meshes and skinned parts, figures at the level of detail their size on the
/// picture calls for, grouped by mesh and material (crowds of small parts merged into one buffer
/// per material, the rest instanced); blob shadows; the camera's override passes (the hero's mark
/// where he is hidden, the charge glow); blended meshes by render queue; particles; trails. What
/// lies wholly outside the camera's view is left out, and for a mirror camera what its mirror
/// cannot show.
/// </summary>
/// <remarks>Call between BeginDrawing and EndDrawing, before the interface. Allocates nothing once the scene's batches exist.</remarks>
public sealed unsafe class SceneRenderer : IDisposable
{
    const int SweepEveryFrames = 300;
    /// <summary>Enough to beat the rounding between two ways of placing a mesh, a few centimetres at the arena's distances.</summary>
    const float PassDepthPull = 5e-5f;
    /// <summary>
    /// How far a hidden-only pass lies behind its surfaces in depth, some 10 cm at the game camera's distance: a foot
    /// that dips into the floor, or a body lying on it, does not count as hidden.
    /// </summary>
    const float HiddenDepthPush = 3e-4f;
    /// <summary>The screen when there is no main camera to draw through.</summary>
    public static readonly Raylib_cs.Color NoCameraColour = new(22, 26, 40, 255);

    readonly ShaderLibrary shaders = new();
    readonly GpuMeshCache meshes = new();
    readonly RenderTargetCache targets = new();
    readonly BatchSet sceneBatches = new();
    readonly BatchSet passBatches = new();
    readonly BatchSet ownLookBatches = new();
    readonly MeshMerger merger = new();
    readonly SoftDot dot = new();
    readonly BlobShadowDrawer shadows;
    readonly ParticleDrawer particles;
    readonly TrailDrawer trails;
    readonly DrawState state = new();
    readonly List<Camera> feeders = [];
    readonly Dictionary<Camera, DetailMemory> detail = [];
    readonly List<Camera> goneCameras = [];
    Matrix4x4[] placedParts = new Matrix4x4[32];
    (Vector3 Center, float Radius)[] partSpheres = new (Vector3, float)[32];
    readonly Comparison<Camera> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    int frame;
    RenderTexture? drawingInto;

    public SceneRenderer()
    {
        particles = new ParticleDrawer(targets, dot);
        shadows = new BlobShadowDrawer(dot);
        trails = new TrailDrawer(targets);
    }

    public Lighting Lighting { get; set; } = Lighting.Default;

    /// <summary>The card's images behind render textures, which the interface can show too.</summary>
    public RenderTargetCache Targets => targets;

    /// <summary>Meshes on the card right now.</summary>
    public int UploadedMeshCount => meshes.Count;

    public void Draw(RenderWorld world, Viewport viewport)
    {
        frame++;
        targets.Frame = frame;
        feeders.Clear();
        foreach (var camera in world.Cameras)
        {
            if (camera.TargetTexture is not null) feeders.Add(camera);
        }

        feeders.Sort(byDepth);
        var main = world.MainCamera;
        var onScreen = main is not null && main.TargetTexture is null;
        var screen = new Vector2(viewport.Width, Math.Max(1, viewport.Height));
        var mainView = onScreen ? CameraView.Of(main!, screen.X / screen.Y) : default;
        foreach (var camera in feeders)
        {
            var region = ReflectedRegion.Everything;
            // Without a main camera on the screen nothing tells which pictures are shown: all are drawn.
            if (onScreen && !FeedDemand.Find(world, camera, main!, Frustum.Of(mainView), targets, out region)) continue;
            var texture = camera.TargetTexture!;
            var size = new Vector2(texture.Width, texture.Height);
            var view = CameraView.Of(camera, size.X / size.Y);
            drawingInto = texture;
            BeginTextureMode(targets.Get(texture));
            DrawThrough(world, camera, view, size.Y, region);
            EndTextureMode();
            GpuFlush.Now();
            drawingInto = null;
            targets.Drew(texture, view.View * view.Projection);
        }

        if (onScreen) DrawThrough(world, main!, mainView, screen.Y, ReflectedRegion.Everything);
        else ClearBackground(NoCameraColour);

        if (frame % SweepEveryFrames == 0)
        {
            meshes.ForgetStale(frame);
            sceneBatches.ForgetStale();
            passBatches.ForgetStale();
            ownLookBatches.ForgetStale();
            merger.ForgetUnused();
            targets.ForgetUnused();
            ForgetStaleDetail();
        }
    }

    /// <param name="pictureHeight">How many pixels high the picture is, which the levels of detail go by.</param>
    /// <param name="region">For a mirror camera, what its mirror can show; everything for others.</param>
    void DrawThrough(RenderWorld world, Camera camera, in CameraView view, float pictureHeight, in ReflectedRegion region)
    {
        var clear = camera.ClearColor;
        ClearBackground(ColorConversion.ToBytes(clear.WithAlpha(1f)));

        // raylib's 3D mode saves and restores the matrices; ours replace the ones it set.
        BeginMode3D(default);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        var fog = new Vector4(clear.R, clear.G, clear.B, Lighting.FogStrength);
        var fogRange = new Vector2(Lighting.FogStart, Lighting.FogEnd);
        var lighting = Lighting;
        foreach (var program in shaders.All) program.SetView(view.Position, fog, fogRange, lighting);

        var frustum = Frustum.Of(view);
        CollectScene(world, camera, view, pictureHeight, frustum, region);
        DrawBatches(sceneBatches, blended: false, leaveOutCrowds: true);
        // The rasterising threads fill the big surfaces while this thread merges the crowd.
        GpuFlush.Now();
        MergeCrowds(sceneBatches, view.Position);
        DrawMerged();
        GpuFlush.Now();
        shadows.Draw(state);
        foreach (var pass in camera.Passes)
        {
            if (!pass.Drawn || pass.OverrideMaterial is not { } overrideMaterial || MaterialLook.AddsNothing(overrideMaterial))
            {
                continue;
            }
            var hidden = pass.HiddenOnly;
            CollectPass(world, camera, pass, frustum, region, overrideMaterial, hidden ? ownLookBatches : null);
            if (hidden)
            {
                DrawHidden();
                continue;
            }
            DrawBatches(passBatches, blended: false, leaveOutCrowds: false, PassDepthPull);
            DrawBatches(passBatches, blended: true, leaveOutCrowds: false, PassDepthPull);
        }
        DrawBatches(sceneBatches, blended: true, leaveOutCrowds: false);
        particles.Draw(world, camera, view, frustum, state);
        trails.Draw(world, camera, view, state);

        Rlgl.DrawRenderBatchActive();
        state.Reset();
        EndMode3D();
    }

    void CollectScene(RenderWorld world, Camera camera, in CameraView view, float pictureHeight, in Frustum frustum, in ReflectedRegion region)
    {
        var levels = DetailThrough(camera);
        sceneBatches.Begin(frame);
        shadows.Clear();
        foreach (var renderer in world.MeshRenderers)
        {
            if (!renderer.Visible || !camera.Sees(renderer.Layer) || renderer.Material is not { } material || renderer.Mesh is not { } mesh || mesh.TriangleCount == 0)
            {
                continue;
            }
            var localToWorld = renderer.LocalToWorld;
            if (!Drawn(frustum, region, mesh.Bounds, localToWorld))
            {
                Prepare(mesh, material);
                continue;
            }
            sceneBatches.Add(meshes.Get(mesh, frame), material, localToWorld);
            if (renderer.CastsBlobShadow) shadows.Add(renderer.Node.Position, mesh.Bounds.Transform(localToWorld));
            if (renderer.ReceivesBlobShadows) shadows.AddGround(mesh.Bounds.Transform(localToWorld));
        }
        foreach (var renderer in world.SkinnedMeshRenderers)
        {
            if (renderer.Visible && camera.Sees(renderer.Layer) && renderer.Material is { } material)
            {
                CollectFigure(renderer, material, levels, view, pictureHeight, frustum, region);
            }
        }
        sceneBatches.Finish();
    }

    /// <summary>A figure's parts at its level of detail, the ones in view, and its shadow.</summary>
    void CollectFigure(
        SkinnedMeshRenderer renderer, Material material, DetailMemory levels, in CameraView view, float pictureHeight, in Frustum frustum,
        in ReflectedRegion region)
    {
        var parts = renderer.Parts;
        if (placedParts.Length < parts.Count)
        {
            placedParts = new Matrix4x4[Math.Max(parts.Count, placedParts.Length * 2)];
            partSpheres = new (Vector3, float)[placedParts.Length];
        }
        // The whole figure decides whether it is in view at all, roughly by its parts' spheres first, which is cheap
        // for the many a mirror camera does not see, then by its bounds for its level of detail and its shadow.
        var heights = renderer.DetailHeights;
        if (heights.Length > 0 && levels.Note(renderer, frame)) PrepareEveryLevel(parts, heights.Length, material);
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            placedParts[i] = parts[i].LocalToWorld;
            if (parts[i].Mesh.TriangleCount == 0) continue;
            var (center, radius) = partSpheres[i] = Frustum.SphereAround(parts[i].Mesh.Bounds, placedParts[i]);
            low = Vector3.Min(low, center - new Vector3(radius));
            high = Vector3.Max(high, center + new Vector3(radius));
        }
        if (low.X > high.X) return;
        var rough = new Bounds(low, high);
        if (!frustum.Touches(rough.Center, rough.Extents.Length()) || !region.Touches(rough.Center, rough.Extents.Length()))
        {
            var last = heights.Length == 0 ? 0 : levels.Last(renderer);
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].MeshAt(last) is { TriangleCount: > 0 } mesh) Prepare(mesh, material);
            }
            return;
        }
        Bounds? covered = null;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Mesh.TriangleCount > 0) covered = Union(covered, parts[i].Mesh.Bounds.Transform(placedParts[i]));
        }
        var bounds = covered!.Value;
        var level = heights.Length == 0 ? 0 : levels.Choose(renderer, view.OnScreenHeight(bounds.Center, bounds.Extents.Length(), pictureHeight), heights, frame);
        for (var i = 0; i < parts.Count; i++)
        {
            var mesh = parts[i].MeshAt(level);
            if (mesh.TriangleCount == 0) continue;
            // A coarser mesh keeps within its part's full bounds, so the full mesh's sphere serves for it.
            var (center, radius) = partSpheres[i];
            if (parts[i].Mesh.TriangleCount == 0 || !frustum.Touches(center, radius) || !region.Touches(center, radius))
            {
                Prepare(mesh, material);
                continue;
            }
            sceneBatches.Add(meshes.Get(mesh, frame), material, placedParts[i]);
        }
        if (renderer.CastsBlobShadow) shadows.Add(renderer.Node.Position, bounds);
    }

    DetailMemory DetailThrough(Camera camera)
    {
        if (!detail.TryGetValue(camera, out var memory))
        {
            memory = new DetailMemory();
            detail.Add(camera, memory);
        }
        memory.LastUsedFrame = frame;
        return memory;
    }

    /// <summary>Lets go of cameras that drew nothing for a while, and of the renderers each camera no longer draws.</summary>
    void ForgetStaleDetail()
    {
        foreach (var (camera, memory) in detail)
        {
            if (frame - memory.LastUsedFrame > SweepEveryFrames * 2) goneCameras.Add(camera);
            else memory.ForgetStale(frame);
        }

        foreach (var camera in goneCameras) detail.Remove(camera);
        goneCameras.Clear();
    }

    static bool Drawn(in Frustum frustum, in ReflectedRegion region, Bounds local, in Matrix4x4 localToWorld)
    {
        var (center, radius) = Frustum.SphereAround(local, localToWorld);
        return frustum.Touches(center, radius) && region.Touches(center, radius);
    }

    /// <summary>
    /// Readies what lies out of view for when it comes into view: its mesh on the card, its batch and,
    /// for a crowd's part, its welded corners, so that a level's arena and props cost no allocation on
    /// first sight in the middle of a fight.
    /// </summary>
    void Prepare(GaleBlade.Engine.Mesh mesh, Material material)
    {
        var uploaded = meshes.Get(mesh, frame);
        sceneBatches.Prepare(uploaded, material);
        if (MeshMerger.CouldTake(uploaded, material) && !ShowsTexture(material)) _ = uploaded.Welded;
    }

    /// <summary>The coarser meshes too, so that a figure going far costs no allocation in the middle of a fight.</summary>
    void PrepareEveryLevel(IReadOnlyList<SkinnedPart> parts, int levels, Material material)
    {
        for (var level = 1; level <= levels; level++)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].MeshAt(level) is { TriangleCount: > 0 } mesh) Prepare(mesh, material);
            }
        }
    }

    /// <summary>
    /// The pass's material where something else hides the objects, then, where they hide parts of themselves and
    /// the mark went over them too, their own opaque surfaces drawn again as they are.
    /// </summary>
    void DrawHidden()
    {
        if (!DepthTest.CanTurnRound) return;
        DepthTest.OnlyBehind();
        DrawBatches(passBatches, blended: false, leaveOutCrowds: false, -HiddenDepthPush, hiddenOnly: true);
        DrawBatches(passBatches, blended: true, leaveOutCrowds: false, -HiddenDepthPush, hiddenOnly: true);
        DepthTest.Ordinary();
        DrawBatches(ownLookBatches, blended: false, leaveOutCrowds: false, PassDepthPull);
    }

    /// <summary>A pass redraws what its camera sees, so it leaves out layers the camera does not draw.</summary>
    /// <param name="ownLook">When given, also gets every renderer the pass takes, with the renderer's own material.</param>
    void CollectPass(RenderWorld world, Camera camera, RenderPass pass, in Frustum frustum, in ReflectedRegion region, Material overrideMaterial, BatchSet? ownLook)
    {
        passBatches.Begin(frame);
        ownLook?.Begin(frame);
        foreach (var renderer in world.MeshRenderers)
        {
            if (renderer.Visible && camera.Sees(renderer.Layer) && pass.Includes(renderer.Layer)
                && renderer.Mesh is { TriangleCount: > 0 } mesh && Drawn(frustum, region, mesh.Bounds, renderer.LocalToWorld))
            {
                var uploaded = meshes.Get(mesh, frame);
                passBatches.Add(uploaded, overrideMaterial, renderer.LocalToWorld);
                if (renderer.Material is { } own) ownLook?.Add(uploaded, own, renderer.LocalToWorld);
            }
        }
        var levels = DetailThrough(camera);
        foreach (var renderer in world.SkinnedMeshRenderers)
        {
            if (!renderer.Visible || !camera.Sees(renderer.Layer) || !pass.Includes(renderer.Layer)) continue;
            var own = renderer.Material;
            var parts = renderer.Parts;
            // The surfaces the scene drew, which the pass draws again.
            var level = renderer.DetailHeights.Length == 0 ? 0 : levels.Last(renderer);
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var mesh = part.MeshAt(level);
                var localToWorld = part.LocalToWorld;
                if (mesh.TriangleCount > 0 && Drawn(frustum, region, mesh.Bounds, localToWorld))
                {
                    var uploaded = meshes.Get(mesh, frame);
                    passBatches.Add(uploaded, overrideMaterial, localToWorld);
                    if (own is not null) ownLook?.Add(uploaded, own, localToWorld);
                }
            }
        }
        passBatches.Finish();
        ownLook?.Finish();
    }

    /// <param name="leaveOutCrowds">Leaves out the crowds of small opaque meshes, which go through the <see cref="MeshMerger"/>.</param>
    /// <param name="depthPull">Nonzero for a pass, which redraws surfaces already in the depth buffer.</param>
    /// <param name="hiddenOnly">Drawn behind what hides it, which must keep its place in depth: opaque colours go in mixed, which writes none and mixes them to themselves.</param>
    void DrawBatches(BatchSet batches, bool blended, bool leaveOutCrowds, float depthPull = 0f, bool hiddenOnly = false)
    {
        var used = batches.Used;
        for (var i = 0; i < used.Count; i++)
        {
            var batch = used[i];
            var material = batch.Material;
            var blend = MaterialLook.BlendOf(material);
            if ((blend != MaterialBlendMode.Opaque) != blended) continue;
            if (leaveOutCrowds && MeshMerger.Takes(batch)) continue;
            state.Set(hiddenOnly && blend == MaterialBlendMode.Opaque ? MaterialBlendMode.AlphaBlend : blend, batch.Mesh.TwoSided);

            var instanced = batch.Count > 1;
            var program = shaders.For(material.Shader, instanced);
            ApplyMaterial(program, material, depthPull);
            var mesh = batch.Mesh.Refresh();
            fixed (Matrix4x4* transforms = batch.Transforms)
            {
                if (instanced) DrawMeshInstanced(mesh, program.Material, transforms, batch.Count);
                else DrawMesh(mesh, program.Material, *transforms);
            }
        }
    }

    void MergeCrowds(BatchSet batches, Vector3 eye)
    {
        merger.Begin();
        var used = batches.Used;
        for (var i = 0; i < used.Count; i++)
        {
            var batch = used[i];
            if (MeshMerger.Takes(batch)) merger.Add(batch, eye, textured: ShowsTexture(batch.Material));
        }
    }

    void DrawMerged()
    {
        var materials = merger.Materials;
        for (var i = 0; i < materials.Count; i++)
        {
            var material = materials[i];
            state.Set(MaterialBlendMode.Opaque, wantedTwoSided: false);
            var program = shaders.For(material.Shader, instanced: false);
            ApplyMaterial(program, material, depthPull: 0f);
            for (var chunk = 0; chunk < merger.ChunkCount(material); chunk++)
            {
                var merged = merger.Chunk(material, chunk);
                if (!merged.IsEmpty) DrawMesh(merged.Upload(), program.Material, Matrix4x4.Identity);
            }
        }
    }

    void ApplyMaterial(ShaderProgram program, Material material, float depthPull)
    {
        var texture = Shown(material.GetTexture(Material.MainTextureProperty));
        var mirror = material.GetTexture(Material.ReflectionProperty);
        // A picture no camera has drawn yet has nothing to show.
        var reflection = targets.TryGetDrawnView(mirror, out var reflectionView) ? Shown(mirror) : null;
        program.SetMaterial(
            MaterialLook.ColorOf(material), MaterialLook.IntensityOf(material), MaterialLook.PowerOf(material),
            texture, reflection, reflectionView, MaterialLook.ReflectivityOf(material),
            fogged: MaterialLook.BlendOf(material) != MaterialBlendMode.Additive, depthPull);
    }

    bool ShowsTexture(Material material) => Shown(material.GetTexture(Material.MainTextureProperty)) is not null;

    /// <summary>The card's image a material's texture shows, or null for none. A picture cannot show itself while it is being drawn: such a texture counts as none.</summary>
    Texture2D? Shown(Texture? texture) => targets.SampleOnSurface(texture is not null && texture == drawingInto ? null : texture);

    static Bounds Union(Bounds? sofar, Bounds next) =>
        sofar is { } bounds ? new Bounds(Vector3.Min(bounds.Min, next.Min), Vector3.Max(bounds.Max, next.Max)) : next;

    public void Dispose()
    {
        particles.Dispose();
        dot.Dispose();
        merger.Dispose();
        meshes.Dispose();
        targets.Dispose();
        shaders.Dispose();
    }
}
