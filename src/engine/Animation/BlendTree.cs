namespace GaleBlade.Engine;

/// <summary>
/// Clips blended along one float parameter. At a value between two thresholds the two neighbouring
/// clips are mixed in proportion; beyond the ends the end clip plays alone. All clips run in step:
/// they share the state's normalised time, so a walk and a run of different lengths stay in phase.
/// </summary>
public sealed class BlendTree : Motion
{
    readonly BlendChild[] children;

    public BlendTree(string parameter, params BlendChild[] children)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (children.Length == 0) throw new ArgumentException("A blend tree needs at least one clip.", nameof(children));
        foreach (var child in children) ArgumentNullException.ThrowIfNull(child.Clip, nameof(children));
        this.children = [.. children.OrderBy(c => c.Threshold)];
        for (var i = 1; i < this.children.Length; i++)
        {
            if (this.children[i].Threshold == this.children[i - 1].Threshold)
            {
                throw new ArgumentException($"Two clips of the blend on '{parameter}' share the threshold {this.children[i].Threshold}.", nameof(children));
            }
        }

        Parameter = parameter;
        Name = parameter;
    }

    /// <summary>The name of the float parameter that chooses the mix.</summary>
    public string Parameter { get; }

    /// <summary>Ordered by threshold.</summary>
    public IReadOnlyList<BlendChild> Children => children;
}
