using GaleBlade.Engine;

namespace EffectControl;

/// <summary>A request to start, modify, finish or detach the effect <see cref="name"/> on <see cref="target"/>.</summary>
public readonly record struct EffectArgs
{
    public readonly string? name;
    public readonly Node target;
    /// <summary>Time limit of a maintained effect, in seconds; null is none.</summary>
    public readonly float? timeRemnant;
    /// <summary>A kind's own argument record, read only by that kind.</summary>
    public readonly object? customArg;

    public EffectArgs(string? name, Node target, float? timeRemnant, object? custom)
    {
        this.name = name;
        this.target = target;
        this.timeRemnant = timeRemnant;
        customArg = custom;
    }

    public EffectArgs(string? name, Node target, object? custom) : this(name, target, null, custom) { }
}
