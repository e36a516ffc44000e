namespace GaleBlade.Engine;

/// <summary>
/// The state an animator plays. <see cref="NormalizedTime"/> counts plays and is unbounded: 1 is one
/// full play, and a clip that does not loop holds its last pose while the count grows on.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;
}
