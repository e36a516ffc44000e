using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>
/// Room for a pressed crowd in a new Jitter2 body's contact set and connection list. Jitter2 grows both a step
/// at a time as bodies press around it, in the middle of play, for every fighter of every level; made roomy at
/// creation, they do not grow in a fight. Jitter2 keeps them internal, so they are reached by name; the engine's
/// tests fail if a new Jitter2 renames them.
/// </summary>
static class JitterBodyRoom
{
    const int Neighbours = 16;

    internal static void Make(JitterBody body)
    {
        Contacts(body).EnsureCapacity(Neighbours);
        Connections(body).EnsureCapacity(Neighbours);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> Contacts(JitterBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<JitterBody> Connections(JitterBody body);
}
