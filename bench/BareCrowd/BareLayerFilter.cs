using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace GaleBlade.Bench;

/// <summary>The game's layer rules in the bare world: two bodies meet only when their layers collide in the game.</summary>
public sealed class BareLayerFilter(uint[] collidingLayers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is not RigidBodyShape { RigidBody.Tag: BareTag first } || b is not RigidBodyShape { RigidBody.Tag: BareTag second } || Collide(first, second);

    public bool Collide(BareTag first, BareTag second) => (collidingLayers[first.Layer] & 1u << second.Layer) != 0;
}
