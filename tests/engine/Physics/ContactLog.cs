namespace GaleBlade.Engine.Tests.Physics;

/// <summary>Keeps every trigger and collision entry its object hears of; an optional reaction runs inside the handler.</summary>
public class ContactLog : Behaviour
{
    public List<Collider> Triggers { get; } = [];
    public List<Collision> Collisions { get; } = [];
    public Action<Collision>? OnCollision { get; set; }

    protected override void OnTriggerEnter(Collider other) => Triggers.Add(other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }
}
