namespace GaleBlade.Game;

/// <summary>
/// Builds the fixed part of an arena: ground slabs floating over the void, walls, pillars and the named
/// places. The looks go into one merged mesh per kind, the colliders onto invisible children of "Arena".
/// </summary>
public sealed class ArenaBuilder
{
    const float Tile = 2f;
    const float TurfDepth = 0.3f;
    const float WallHeight = 1.6f;
    const float PillarHeight = 3.6f;

    readonly ArenaLook look;
    readonly SceneObject arena = new("Arena");
    readonly MeshBuilder terrain = new();
    readonly MeshBuilder walls = new();
    readonly MeshBuilder pillars = new();

    public ArenaBuilder(ArenaLook look) => this.look = look;

    /// <summary>A slab whose top lies at y = 0; its edges are open unless a wall stands on them.</summary>
    public ArenaBuilder Ground((float Min, float Max) x, (float Min, float Max) z)
    {
        for (var tx = x.Min; tx < x.Max - 0.01f; tx += Tile)
        {
            for (var tz = z.Min; tz < z.Max - 0.01f; tz += Tile)
            {
                var checker = ((int)MathF.Floor(tx / Tile) + (int)MathF.Floor(tz / Tile)) % 2 == 0;
                var size = new Vector3(MathF.Min(Tile, x.Max - tx), TurfDepth, MathF.Min(Tile, z.Max - tz));
                terrain.AddBox(new Vector3(tx + size.X / 2f, -TurfDepth / 2f, tz + size.Z / 2f), size, checker ? look.Turf : look.TurfAlt);
            }
        }

        var centre = new Vector3((x.Min + x.Max) / 2f, 0f, (z.Min + z.Max) / 2f);
        var width = x.Max - x.Min;
        var depth = z.Max - z.Min;
        terrain.AddBox(centre + new Vector3(0f, -1f, 0f), new Vector3(width - 0.2f, 1.4f, depth - 0.2f), look.Earth);
        // The rock narrows in steps below, so the slab reads as floating rather than cut off.
        for (var step = 1; step <= 3; step++)
        {
            var inset = 2.5f * step;
            if (width - inset <= 0f || depth - inset <= 0f) break;
            terrain.AddBox(centre + new Vector3(0f, -1.7f - 1.1f * step + 0.55f, 0f), new Vector3(width - inset, 1.1f, depth - inset), look.Rock);
        }
        // One unit thick: the fall-off ray from 1 above finds the top at once.
        Solid("Ground", LayerAndTag.LayerGround, centre + new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, depth));
        return this;
    }

    /// <summary>A crenellated wall on the footprint x × z.</summary>
    public ArenaBuilder Wall((float Min, float Max) x, (float Min, float Max) z)
    {
        var size = new Vector3(x.Max - x.Min, WallHeight, z.Max - z.Min);
        var centre = new Vector3((x.Min + x.Max) / 2f, WallHeight / 2f, (z.Min + z.Max) / 2f);
        walls.AddBox(centre, size, look.Wall);
        walls.AddBox(centre + new Vector3(0f, WallHeight / 2f + 0.1f, 0f), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f), look.WallCap);
        var alongX = size.X >= size.Z;
        var length = alongX ? size.X : size.Z;
        var thickness = alongX ? size.Z : size.X;
        for (var at = 0.6f; at < length - 0.4f; at += 1.6f)
        {
            var offset = alongX ? new Vector3(x.Min + at - centre.X, 0f, 0f) : new Vector3(0f, 0f, z.Min + at - centre.Z);
            var merlon = alongX ? new Vector3(0.8f, 0.45f, thickness) : new Vector3(thickness, 0.45f, 0.8f);
            walls.AddBox(centre + offset + new Vector3(0f, WallHeight / 2f + 0.42f, 0f), merlon, look.WallCap);
        }
        Solid("Wall", LayerAndTag.LayerWall, centre, size);
        return this;
    }

    /// <summary>A column with base and capital; it blocks like a wall.</summary>
    public ArenaBuilder Pillar(float x, float z)
    {
        var foot = new Vector3(x, 0f, z);
        pillars.AddBox(foot + new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f), look.PillarTrim);
        pillars.AddCylinder(foot + new Vector3(0f, 0.4f, 0f), 0.5f, PillarHeight - 0.8f, 8, look.Pillar);
        pillars.AddBox(foot + new Vector3(0f, PillarHeight - 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), look.PillarTrim);
        Solid("Pillar", LayerAndTag.LayerWall, foot + new Vector3(0f, PillarHeight / 2f, 0f), new Vector3(1.2f, PillarHeight, 1.2f));
        return this;
    }

    /// <summary>An empty object whose name and position the game looks up.</summary>
    public ArenaBuilder Place(string name, float x, float z)
    {
        var place = new SceneObject(name);
        place.Node.Position = new Vector3(x, 0f, z);
        return this;
    }

    /// <summary>Gives the collected shapes their objects; call once, after the layout.</summary>
    public void Finish(Material lit)
    {
        Show("Terrain", terrain, lit);
        Show("Walls", walls, lit);
        Show("Pillars", pillars, lit);
    }

    void Solid(string name, int layer, Vector3 centre, Vector3 size)
    {
        var solid = new SceneObject(name, arena) { Layer = layer };
        solid.Node.Position = centre;
        solid.AddComponent<BoxCollider>().Size = size;
    }

    void Show(string name, MeshBuilder shapes, Material lit)
    {
        if (shapes.VertexCount == 0) return;
        var shown = new SceneObject(name, arena);
        shown.AddComponent<MeshFilter>().Mesh = shapes.ToMesh(name);
        shown.AddComponent<MeshRenderer>().Material = lit;
    }
}
