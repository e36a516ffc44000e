public partial class WeaponTrail
{
    // Four triangles a segment: two, in both windings.
    const int TriangleIndicesPerSegment = 12;

    readonly List<Vector3> vertices = [];
    readonly List<int> triangles = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];

    void ReserveBuffers()
    {
        points.Capacity = ReservedPoints;
        vertices.Capacity = 2 * ReservedPoints;
        uvs.Capacity = 2 * ReservedPoints;
        colors.Capacity = 2 * ReservedPoints;
        triangles.Capacity = TriangleIndicesPerSegment * ReservedPoints;
        trailMesh.Reserve(2 * ReservedPoints, TriangleIndicesPerSegment * ReservedPoints);
    }

    /// <summary>
    /// Two vertices per point (start, end) in this object's space, coloured by age and fade; every segment is
    /// two triangles listed in both windings, so the strip shows from either side without normals.
    /// </summary>
    void MeshGenerate()
    {
        // With its points gone the ribbon has nothing left to show: a kept mesh would hang in the air unfaded.
        if (points.Count < 2)
        {
            if (trailMesh.VertexCount > 0) trailMesh.Clear();
            return;
        }
        vertices.Clear();
        triangles.Clear();
        uvs.Clear();
        colors.Clear();

        var toLocal = Node.WorldToLocal;
        var fade = fadeAfterStopEmit.Evaluate(FadeProgress());
        var last = points.Count - 1;
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            vertices.Add(Vector3.Transform(point.start, toLocal));
            vertices.Add(Vector3.Transform(point.end, toLocal));
            var u = 1f - (float)i / last;
            uvs.Add(new Vector2(u, 0f));
            uvs.Add(new Vector2(u, 1f));
            var tint = color * colorOverLifeTime.Evaluate(1f - point.lifeTimeRemnant / lifeTime) * fade;
            colors.Add(tint);
            colors.Add(tint);
        }
        for (var j = 0; j < vertices.Count - 3; j += 2)
        {
            AddTriangle(j, j + 1, j + 2);
            AddTriangle(j, j + 2, j + 1);
            AddTriangle(j + 2, j + 1, j + 3);
            AddTriangle(j + 1, j + 2, j + 3);
        }

        trailMesh.Clear();
        trailMesh.SetVertices(vertices);
        trailMesh.SetTriangles(triangles);
        trailMesh.SetUvs(uvs);
        trailMesh.SetColors(colors);
        filter.Mesh = trailMesh;
    }

    // Without a fade length the fade is all or nothing: untouched while emitting, complete once fading.
    float FadeProgress() => fadeTime > 0f ? fadeTimeCurrent / fadeTime : fading ? 1f : 0f;

    void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
