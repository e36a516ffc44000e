using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The keys of one rig node in a clip. <see cref="Path"/> names the node under the animated object:
/// a plain name is searched for among all descendants, a path with '/' is followed child by child,
/// and "" is the animated object itself. Between keys rotations are slerped and positions lerped;
/// before the first and after the last key the end values hold.
/// </summary>
public sealed class ClipTrack
{
    readonly RotationKey[] rotations;
    readonly PositionKey[] positions;

    public ClipTrack(string path, RotationKey[] rotations, PositionKey[]? positions = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(rotations);
        positions ??= [];
        if (rotations.Length == 0 && positions.Length == 0) throw new ArgumentException($"Track '{path}' has no keys.", nameof(rotations));
        Path = path;
        this.rotations = [.. rotations.OrderBy(k => k.Time)];
        this.positions = [.. positions.OrderBy(k => k.Time)];
    }

    public string Path { get; }

    internal bool HasRotation => rotations.Length > 0;
    internal bool HasPosition => positions.Length > 0;

    internal Quaternion SampleRotation(float time)
    {
        var i = SegmentAt(rotations, time, static k => k.Time);
        if (i < 0) return rotations[0].Value;
        if (i >= rotations.Length - 1) return rotations[^1].Value;
        var (a, b) = (rotations[i], rotations[i + 1]);
        return Quat.Slerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    internal Vector3 SamplePosition(float time)
    {
        var i = SegmentAt(positions, time, static k => k.Time);
        if (i < 0) return positions[0].Value;
        if (i >= positions.Length - 1) return positions[^1].Value;
        var (a, b) = (positions[i], positions[i + 1]);
        return Mathx.Lerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    static int SegmentAt<T>(T[] keys, float time, Func<T, float> timeOf)
    {
        int low = 0, high = keys.Length - 1, found = -1;
        while (low <= high)
        {
            var mid = (low + high) >> 1;
            if (timeOf(keys[mid]) <= time) { found = mid; low = mid + 1; }
            else { high = mid - 1; }
        }
        return found;
    }
}
