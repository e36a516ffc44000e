namespace GaleBlade.Engine;

/// <summary>The project's 32 layers (index by name, masks by names) and its tags.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    public const string DefaultLayer = "Default";

    readonly string?[] names = new string?[Count];
    readonly HashSet<string> tags = [];

    public LayerTable() => names[0] = DefaultLayer;

    public LayerTable DefineLayer(int index, string name)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Layers are 0 to 31.");
        if (NameToLayer(name) is var existing && existing >= 0 && existing != index) throw new ArgumentException($"Layer '{name}' is already layer {existing}.", nameof(name));
        names[index] = name;
        return this;
    }

    public LayerTable DefineTag(string tag)
    {
        tags.Add(tag);
        return this;
    }

    /// <summary>The index of the named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string? LayerToName(int index) => index is >= 0 and < Count ? names[index] : null;

    /// <summary>The mask with the bit of every named layer set; unknown names add nothing.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var index = NameToLayer(name);
            if (index >= 0) mask |= 1 << index;
        }
        return mask;
    }

    public bool HasTag(string tag) => tags.Contains(tag);

    public IReadOnlyCollection<string> Tags => tags;
}
