namespace GaleBlade.Game.Tests;

/// <summary>Keeps every trigger entry its object hears of.</summary>
public sealed class TriggerLog : Behaviour
{
    public List<SceneObject> Entered { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other.SceneObject);
}
