namespace GaleBlade.Engine.Tests;

/// <summary>Shared by clones (it is an asset), so every copy of a recorder writes into one list.</summary>
public sealed class Journal : Asset
{
    public List<string> Entries { get; } = [];
}
