namespace GaleBlade.Engine;

/// <summary>
/// The nodes that a set of clips animates under one root, resolved once by path, with the pose they
/// had when bound (the default pose). Only what some clip animates is ever written.
/// </summary>
sealed class Rig
{
    readonly List<Node> nodes = [];
    readonly List<bool> rotates = [];
    readonly List<bool> moves = [];
    readonly Dictionary<AnimationClip, int[]> clipSlots = [];

    internal Rig(Node root, IEnumerable<AnimationClip> clips)
    {
        var slotOfPath = new Dictionary<string, int>();
        var slotOfNode = new Dictionary<Node, int>();
        foreach (var clip in clips)
        {
            if (clipSlots.ContainsKey(clip)) continue;
            var slots = new int[clip.Tracks.Count];
            for (var i = 0; i < slots.Length; i++)
            {
                var track = clip.Tracks[i];
                if (!slotOfPath.TryGetValue(track.Path, out var slot))
                {
                    slot = SlotOf(Resolve(root, track.Path), slotOfNode);
                    slotOfPath.Add(track.Path, slot);
                    if (slot < 0) Log.Warning($"Clip '{clip.Name}' animates '{track.Path}', which is not under {root.SceneObject}.");
                }
                slots[i] = slot;
                if (slot < 0) continue;
                rotates[slot] |= track.HasRotation;
                moves[slot] |= track.HasPosition;
            }
            clipSlots.Add(clip, slots);
        }
        Defaults = NewPose();
        for (var i = 0; i < nodes.Count; i++)
        {
            Defaults.Rotations[i] = nodes[i].LocalRotation;
            Defaults.Positions[i] = nodes[i].LocalPosition;
        }
    }

    internal Pose Defaults { get; }

    internal Pose NewPose() => new(nodes.Count);

    internal int[] SlotsOf(AnimationClip clip) => clipSlots[clip];

    internal void Apply(Pose pose)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (rotates[i]) nodes[i].LocalRotation = pose.Rotations[i];
            if (moves[i]) nodes[i].LocalPosition = pose.Positions[i];
        }
    }

    internal void ApplyDefaults() => Apply(Defaults);

    int SlotOf(Node? node, Dictionary<Node, int> slotOfNode)
    {
        if (node is null) return -1;
        if (slotOfNode.TryGetValue(node, out var slot)) return slot;
        slot = nodes.Count;
        nodes.Add(node);
        rotates.Add(false);
        moves.Add(false);
        slotOfNode.Add(node, slot);
        return slot;
    }

    /// <summary>"" is the root itself, a path with '/' is followed child by child, a plain name is searched for depth first.</summary>
    static Node? Resolve(Node root, string path) =>
        path.Length == 0 ? root : path.Contains('/') ? root.Find(path) : root.FindDeep(path);
}
