namespace GaleBlade.Game;

/// <summary>
/// Builds the fixed part of an arena: ground slabs floating over the void, walls, pillars and the named
/// places, all children of "Arena". Every slab, wall and pillar is an object of its own that carries both
/// its look and its collider: a slab out of view is not drawn, and the camera can see through the wall
/// that stands in front of the hero.
/// </summary>
public sealed class ArenaBuilder
{
    const float Tile = 2f;
    const float TurfDepth = 0.3f;
    const float WallHeight = 1.6f;
    const float PillarHeight = 3.6f;

    readonly ArenaLook look;
    readonly SceneObject arena = new("Arena");
    readonly Material lit;
    readonly Mesh pillar;

    public ArenaBuilder(ArenaLook look, Material lit)
    {
        this.look = look;
        this.lit = lit;
        pillar = PillarMesh(look);
    }

    /// <summary>A slab whose top lies at y = 0; its edges are open unless a wall stands on them.</summary>
    public ArenaBuilder Ground((float Min, float Max) x, (float Min, float Max) z)
    {
        var centre = new Vector3((x.Min + x.Max) / 2f, 0f, (z.Min + z.Max) / 2f);
        var width = x.Max - x.Min;
        var depth = z.Max - z.Min;
        // Drawn from the slab's own object, whose node sits at the collider's centre half a unit down.
        var shapes = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(0f, 0.5f, 0f) };
        // The turf's top is its checker, light and dark squares side by side, aligned to the world grid so slabs meet
        // in step. Each box below is covered all over by the one above it, so none has a top: no surface is drawn
        // only to be hidden.
        for (var tx = x.Min; tx < x.Max - 0.01f; tx += Tile)
        {
            for (var tz = z.Min; tz < z.Max - 0.01f; tz += Tile)
            {
                var dark = ((int)MathF.Floor(tx / Tile) + (int)MathF.Floor(tz / Tile)) % 2 != 0;
                var w = MathF.Min(Tile, x.Max - tx);
                var d = MathF.Min(Tile, z.Max - tz);
                shapes.AddPlane(new Vector3(tx + w / 2f - centre.X, 0f, tz + d / 2f - centre.Z), w, d, dark ? look.TurfAlt : look.Turf);
            }
        }
        shapes.AddOpenBox(new Vector3(0f, -TurfDepth / 2f, 0f), new Vector3(width, TurfDepth, depth), look.Turf);
        shapes.AddOpenBox(new Vector3(0f, -1f, 0f), new Vector3(width - 0.2f, 1.4f, depth - 0.2f), look.Earth);
        // The rock narrows in steps below, so the slab reads as floating rather than cut off.
        for (var step = 1; step <= 3; step++)
        {
            var inset = 2.5f * step;
            if (width - inset <= 0f || depth - inset <= 0f) break;
            shapes.AddOpenBox(new Vector3(0f, -1.7f - 1.1f * step + 0.55f, 0f), new Vector3(width - inset, 1.1f, depth - inset), look.Rock);
        }
        // The collider is one unit thick, so the fall-off ray from 1 above finds the top at once; the slab's
        // own object carries its look too, so a slab out of the camera's view is not drawn.
        var slab = Solid("Ground", LayerAndTag.LayerGround, centre + new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, depth));
        Shown(slab, shapes.ToMesh("Ground")).ReceivesBlobShadows = true;
        return this;
    }

    /// <summary>A crenellated wall on the footprint x × z.</summary>
    public ArenaBuilder Wall((float Min, float Max) x, (float Min, float Max) z)
    {
        var size = new Vector3(x.Max - x.Min, WallHeight, z.Max - z.Min);
        var centre = new Vector3((x.Min + x.Max) / 2f, WallHeight / 2f, (z.Min + z.Max) / 2f);
        var shapes = new MeshBuilder();
        // The cap covers the wall's top.
        shapes.AddOpenBox(Vector3.Zero, size, look.Wall);
        shapes.AddBox(new Vector3(0f, WallHeight / 2f + 0.1f, 0f), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f), look.WallCap);
        var alongX = size.X >= size.Z;
        var length = alongX ? size.X : size.Z;
        var thickness = alongX ? size.Z : size.X;
        for (var at = 0.6f; at < length - 0.4f; at += 1.6f)
        {
            var offset = alongX ? new Vector3(at - size.X / 2f, 0f, 0f) : new Vector3(0f, 0f, at - size.Z / 2f);
            var merlon = alongX ? new Vector3(0.8f, 0.45f, thickness) : new Vector3(thickness, 0.45f, 0.8f);
            shapes.AddBox(offset + new Vector3(0f, WallHeight / 2f + 0.42f, 0f), merlon, look.WallCap);
        }
        Shown(Solid("Wall", LayerAndTag.LayerWall, centre, size), shapes.ToMesh("Wall"));
        return this;
    }

    /// <summary>A column with base and capital; it blocks like a wall.</summary>
    public ArenaBuilder Pillar(float x, float z)
    {
        var solid = Solid("Pillar", LayerAndTag.LayerWall, new Vector3(x, PillarHeight / 2f, z), new Vector3(1.2f, PillarHeight, 1.2f));
        Shown(solid, pillar);
        return this;
    }

    /// <summary>An empty object whose name and position the game looks up.</summary>
    public ArenaBuilder Place(string name, float x, float z)
    {
        var place = new SceneObject(name);
        place.Node.Position = new Vector3(x, 0f, z);
        return this;
    }

    SceneObject Solid(string name, int layer, Vector3 centre, Vector3 size)
    {
        var solid = new SceneObject(name, arena) { Layer = layer };
        solid.Node.Position = centre;
        solid.AddComponent<BoxCollider>().Size = size;
        return solid;
    }

    MeshRenderer Shown(SceneObject solid, Mesh mesh)
    {
        solid.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.Material = lit;
        return renderer;
    }

    /// <summary>One mesh, centred on the pillar's middle, for every pillar of the arena: they draw as one batch.</summary>
    static Mesh PillarMesh(ArenaLook look)
    {
        var foot = new Vector3(0f, -PillarHeight / 2f, 0f);
        return new MeshBuilder()
            .AddBox(foot + new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f), look.PillarTrim)
            .AddCylinder(foot + new Vector3(0f, 0.4f, 0f), 0.5f, PillarHeight - 0.8f, 8, look.Pillar)
            .AddBox(foot + new Vector3(0f, PillarHeight - 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), look.PillarTrim)
            .ToMesh("Pillar");
    }
}
