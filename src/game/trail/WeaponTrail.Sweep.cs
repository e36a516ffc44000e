public partial class WeaponTrail
{
    const float DegreesToRadians = 0.017453292f;
    // Keeps 90 − θ off ±90 degrees, where the cosine rounds to a tiny negative number whose power is NaN.
    const float MaxBend = 89f;

    readonly Vector3[] startControls = new Vector3[4];
    readonly Vector3[] endControls = new Vector3[4];
    readonly Bezier startCurve;
    readonly Bezier endCurve;

    public WeaponTrail()
    {
        startCurve = new Bezier(3, startControls);
        endCurve = new Bezier(3, endControls);
        ReserveBuffers();
    }

    /// <summary>
    /// Fills a sweep longer than one point spacing with actualSub − 1 points on two cubic curves from the last
    /// point to <paramref name="blade"/>, the blade's place now, bowed by how the blade turned, so a fast cut reads as an arc, not a chord.
    /// </summary>
    void SubPoint(Point blade)
    {
        var last = points[^1];
        Vector3 ls = last.start, le = last.end, s = blade.start, e = blade.end;
        var ds = s - ls;
        var de = e - le;
        var theta1 = AngleDegrees(ls - le, de);
        var theta2 = AngleDegrees(le - e, s - e);
        var bend1 = Math.Clamp(90f - theta1, -MaxBend, MaxBend) * DegreesToRadians;
        var bend2 = Math.Clamp(90f - theta2, -MaxBend, MaxBend) * DegreesToRadians;
        var c1 = MathF.Tan(bend1);
        var c2 = MathF.Tan(bend2);
        var w1 = 0.7f * MathF.Pow(MathF.Cos(bend1), 0.66f);
        var w2 = 0.7f * MathF.Pow(MathF.Cos(bend2), 0.66f);

        var ms = (ls + s) * 0.5f;
        var me = (le + e) * 0.5f;
        var across = me - ms;
        var length = across.Length();
        var dir = length > 1e-5f ? across / length : Vector3.Zero;

        var startTravel = ds.Length() * 0.5f;
        startControls[0] = ls;
        startControls[1] = Lerp(ls, ms + startTravel * c1 * dir, w1);
        startControls[2] = Lerp(s, ms + startTravel * c2 * dir, w2);
        startControls[3] = s;
        var endTravel = de.Length() * 0.5f;
        endControls[0] = le;
        endControls[1] = Lerp(le, me + endTravel * c1 * dir, w1);
        endControls[2] = Lerp(e, me + endTravel * c2 * dir, w2);
        endControls[3] = e;

        var n = actualSub;
        for (var i = 1; i < n; i++)
        {
            var t = (float)i / n;
            // From the life of the point just before, so lives rise towards lifeTime faster than linearly.
            var life = Mathx.LerpUnclamped(points[^1].lifeTimeRemnant, lifeTime, t);
            points.Add(new Point(startCurve.GetPosition(t), endCurve.GetPosition(t), life));
        }
    }

    static Vector3 Lerp(Vector3 a, Vector3 b, float k) => a + (b - a) * k;

    static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) / DegreesToRadians;
    }
}
