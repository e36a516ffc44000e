using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>Local rotations and positions of a rig's nodes, one slot per node.</summary>
sealed class Pose
{
    internal Pose(int size)
    {
        Rotations = new Quaternion[size];
        Positions = new Vector3[size];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    internal Quaternion[] Rotations { get; }
    internal Vector3[] Positions { get; }

    internal void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        other.Positions.CopyTo(Positions, 0);
    }

    /// <summary>Writes the clip's keys at <paramref name="clipTime"/> into the slots its tracks are bound to (-1: unbound).</summary>
    internal void Write(AnimationClip clip, int[] slots, float clipTime)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot < 0) continue;
            var track = tracks[i];
            if (track.HasRotation) Rotations[slot] = track.SampleRotation(clipTime);
            if (track.HasPosition) Positions[slot] = track.SamplePosition(clipTime);
        }
    }

    /// <summary>This pose := from mixed towards to by weight (either may be this pose).</summary>
    internal void Blend(Pose from, Pose to, float weight)
    {
        for (var i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quat.Nlerp(from.Rotations[i], to.Rotations[i], weight);
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], weight);
        }
    }
}
