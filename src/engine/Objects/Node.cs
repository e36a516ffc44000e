/*
 * Keeps one object's placement as local values and derives world values on demand through the
 * parent chain. World setters convert into the parent's space and end in a local setter, which
 * marks the cached matrix stale and raises Moved. LocalToWorld rebuilds the cache when next read
 * and reads the parent's first, so a node with a fresh matrix has ancestors with fresh ones.
 * AttachUnder and DetachForDestruction change only links, so SetParent must mark the node itself
 * once it has relinked it.
 */
using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The placement of a scene object: local position, rotation and scale under an optional parent.
/// World values are derived; the world matrix is cached and recomputed when a node up the chain moved.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true, so a newly made node can be attached without marking: its first read builds the
    /// matrix.
    /// </summary>
    bool worldDirty = true;

    internal Node(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    /// <summary>The child reached by a path of names separated by '/', or null.</summary>
    public Node? Find(string path)
    {
        // Takes the first matching child at each level and does not backtrack: with two children
        // named A, the path A/B fails if only the second A has a B.
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant with this name, depth first, or null.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child wins over the second child itself.
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkMoved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised on the way in, because a quaternion of another length would distort the
        // matrix built from it.
        set { localRotation = Quaternion.Normalize(value); MarkMoved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkMoved(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Multiplies rotations alone up the chain, uncached, so parents' scale has no influence
        // here.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // Solves parent * local = world for local: under a parent yawed 90°, a wanted world yaw of
        // 120° is stored as 30°.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scale would add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // System.Numerics transforms row vectors, so the factors apply left to right:
                // scale, turn, move, then the parent's matrix. With scale 2, no turn and position
                // (5, 0, 0), the point (1, 0, 0) lands at (7, 0, 0) in the parent's space.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, as when one scale axis is 0, gives identity, and
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the node so that its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3 up) => Rotation = Quat.LookRotation(target - Position, up);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);
    /// <summary>
    /// Uses the rotation only, so position and scale have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Moves this node under <paramref name="parent"/> (null: to the root of its scene).</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so a node is also refused as its own parent. It runs
        // before anything changes, so a throw leaves the tree intact.
        for (var up = parent; up is not null; up = up.Parent)
            if (up == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        // World values must be read while the old parent is still linked; afterwards the same
        // getters would answer relative to the new one.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = SceneObject.Scene;

        if (Parent is null) scene?.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);

        if (parent is null)
        {
            Parent = null;
            scene?.AddRoot(SceneObject);
        }
        else
        {
            AttachUnder(parent);
        }
        SceneObject.RefreshScene();

        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Undoes the new parent's scale per axis: world scale 6 under a parent of scale 2
            // stores 3. The field can be written directly because the steps below mark the node.
            localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            Rotation = rotation;
            Position = position;
        }
        // Without keepWorld this is the only marking: the local values stay the same, but the new
        // parent makes the cached matrix stale.
        MarkMoved();
        GameEngine.Current.Lifecycle.RefreshHierarchy(SceneObject);
    }

    internal int IndexOfChild(Node child) => children.IndexOf(child);

    internal void AttachUnder(Node parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    internal void DetachForDestruction()
    {
        if (Parent is null) SceneObject.Scene?.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);
        Parent = null;
    }

    internal void CopyPlacementFrom(Node original)
    {
        // Writes the fields directly so that Moved is raised once, not three times.
        localPosition = original.localPosition;
        localRotation = original.localRotation;
        localScale = original.localScale;
        MarkMoved();
    }

    /// <summary>Raised after any change of this node's own local placement; physics follows nodes moved by code.</summary>
    internal event Action<Node>? Moved;

    void MarkMoved()
    {
        // Descendants only get stale matrices, while Moved is raised for this node alone, even if
        // its matrix was already stale.
        MarkWorldDirty();
        Moved?.Invoke(this);
    }

    void MarkWorldDirty()
    {
        // A dirty node's descendants are dirty too, so the walk can stop there.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    /// <summary>
    /// An axis scaled to almost nothing cannot be undone, so the value is kept rather than turned
    /// into infinity or NaN.
    /// </summary>
    static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    public override string ToString() => $"node '{Name}'";
}
