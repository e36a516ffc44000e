namespace GaleBlade.Engine;

/// <summary>
/// A named sound the game can ask for. The game declares its cues once, as static fields; the host
/// finds the sound it made for a cue by <see cref="Name"/>. Compared by reference, so a lookup costs no string work.
/// </summary>
public sealed class SoundCue(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
