using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A new contact caught inside the physics step and delivered after it. The velocities are those of the
/// moment of impact, before the solver answered; normals push <see cref="Second"/> away from <see cref="First"/>.
/// </summary>
struct ContactRecord
{
    public Collider First;
    public Collider Second;
    public RigidBody? FirstBody;
    public RigidBody? SecondBody;
    public Vector3 FirstVelocity;
    public Vector3 SecondVelocity;
    public int Count;
    public ContactPoint Contact0;
    public ContactPoint Contact1;
    public ContactPoint Contact2;
    public ContactPoint Contact3;

    public void Add(ContactPoint contact)
    {
        switch (Count++)
        {
            case 0: Contact0 = contact; break;
            case 1: Contact1 = contact; break;
            case 2: Contact2 = contact; break;
            default: Contact3 = contact; break;
        }
    }
}
