using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A new contact as one side sees it: the collider it touched, that collider's body, how fast this side
/// moved relative to the other at the moment of impact, and up to four contact points whose normals push
/// this side away from the other.
/// </summary>
public readonly struct Collision
{
    readonly ContactPoint contact0;
    readonly ContactPoint contact1;
    readonly ContactPoint contact2;
    readonly ContactPoint contact3;

    internal Collision(in ContactRecord record, bool seenFromFirst)
    {
        Other = seenFromFirst ? record.Second : record.First;
        OtherBody = seenFromFirst ? record.SecondBody : record.FirstBody;
        RelativeVelocity = seenFromFirst ? record.FirstVelocity - record.SecondVelocity : record.SecondVelocity - record.FirstVelocity;
        ContactCount = record.Count;
        contact0 = Facing(record.Contact0, seenFromFirst);
        contact1 = Facing(record.Contact1, seenFromFirst);
        contact2 = Facing(record.Contact2, seenFromFirst);
        contact3 = Facing(record.Contact3, seenFromFirst);
    }

    public Collider Other { get; }

    /// <summary>The other collider's rigid body, or null when it is a static collider.</summary>
    public RigidBody? OtherBody { get; }

    /// <summary>This side's velocity minus the other's, just before the contact was resolved.</summary>
    public Vector3 RelativeVelocity { get; }

    public int ContactCount { get; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points.");
        return index switch { 0 => contact0, 1 => contact1, 2 => contact2, _ => contact3 };
    }

    // Recorded normals push the second side; the first side is pushed the other way.
    static ContactPoint Facing(ContactPoint contact, bool seenFromFirst) =>
        seenFromFirst ? contact with { Normal = -contact.Normal } : contact;
}
