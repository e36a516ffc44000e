namespace GaleBlade.Game;

/// <summary>The shapes weapons are made of beyond boxes: pointed tips and wedges, built with their faces outward.</summary>
public static class WeaponShapes
{
    /// <summary>A four-sided point on a rectangle of <paramref name="size"/> (x by y) at <paramref name="baseCenter"/>, reaching to <paramref name="apex"/>.</summary>
    public static MeshBuilder AddPoint(this MeshBuilder builder, Vector3 baseCenter, Vector2 size, Vector3 apex, Color color)
    {
        var hx = new Vector3(size.X * 0.5f, 0f, 0f);
        var hy = new Vector3(0f, size.Y * 0.5f, 0f);
        Vector3[] corners = [baseCenter + hx + hy, baseCenter - hx + hy, baseCenter - hx - hy, baseCenter + hx - hy];
        var inside = (baseCenter * 3f + apex) / 4f;
        for (var i = 0; i < 4; i++) builder.AddOutwardTriangle(corners[i], corners[(i + 1) % 4], apex, inside, color);
        builder.AddOutwardTriangle(corners[0], corners[1], corners[2], inside, color);
        builder.AddOutwardTriangle(corners[0], corners[2], corners[3], inside, color);
        return builder;
    }

    /// <summary>A flat slab with a straight back edge of <paramref name="back"/> and a longer cutting edge of <paramref name="edge"/> lying <paramref name="depth"/> out along +y: an axe's bit.</summary>
    public static MeshBuilder AddBit(this MeshBuilder builder, Vector3 backCenter, float back, float edge, float depth, float thickness, Color color)
    {
        var t = new Vector3(thickness * 0.5f, 0f, 0f);
        var b0 = backCenter + new Vector3(0f, 0f, -back * 0.5f);
        var b1 = backCenter + new Vector3(0f, 0f, back * 0.5f);
        var e0 = backCenter + new Vector3(0f, depth, -edge * 0.5f);
        var e1 = backCenter + new Vector3(0f, depth, edge * 0.5f);
        var inside = (b0 + b1 + e0 + e1) / 4f;
        Vector3[] outline = [b0, b1, e1, e0];
        builder.AddOutwardTriangle(b0 + t, b1 + t, e1 + t, inside, color).AddOutwardTriangle(b0 + t, e1 + t, e0 + t, inside, color);
        builder.AddOutwardTriangle(b0 - t, b1 - t, e1 - t, inside, color).AddOutwardTriangle(b0 - t, e1 - t, e0 - t, inside, color);
        for (var i = 0; i < 4; i++)
        {
            var (a, c) = (outline[i], outline[(i + 1) % 4]);
            builder.AddOutwardTriangle(a + t, c + t, c - t, inside, color).AddOutwardTriangle(a + t, c - t, a - t, inside, color);
        }
        return builder;
    }

    static MeshBuilder AddOutwardTriangle(this MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return Vector3.Dot(normal, a - inside) >= 0f ? builder.AddTriangle(a, b, c, color) : builder.AddTriangle(a, c, b, color);
    }
}
