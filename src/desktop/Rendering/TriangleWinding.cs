namespace GaleBlade.Desktop;

/// <summary>How a mesh's triangles face.</summary>
public static class TriangleWinding
{
    // Reused for every mesh uploaded, always on the drawing thread; room for a long ribbon from the
    // start, so the first long weapon trail of a fight does not grow it.
    static readonly HashSet<(int, int, int)> Listed = new(4096);

    /// <summary>
    /// Every triangle is listed a second time in the other winding, as a ribbon does that shows both of
    /// its faces (a weapon trail); false for no triangles.
    /// </summary>
    public static bool ComeInFacingPairs(ReadOnlySpan<int> triangles)
    {
        if (triangles.IsEmpty) return false;
        Listed.Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3) Listed.Add(Rotated(triangles[i], triangles[i + 1], triangles[i + 2]));
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (!Listed.Contains(Rotated(triangles[i], triangles[i + 2], triangles[i + 1]))) return false;
        }

        return true;
    }

    /// <summary>The same triangle, same winding, starting from its lowest corner.</summary>
    static (int, int, int) Rotated(int a, int b, int c) =>
        a <= b && a <= c ? (a, b, c) : b <= c ? (b, c, a) : (c, a, b);
}
