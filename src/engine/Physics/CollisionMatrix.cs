using Jitter2.Collision;

namespace GaleBlade.Engine;

/// <summary>
/// Which layers collide with which (all pairs by default, always symmetric). It is also Jitter2's
/// broad-phase filter, consulted for every candidate pair in every step, so a change applies to the next step.
/// </summary>
sealed class CollisionMatrix : IBroadPhaseFilter
{
    // Bit b of rows[a]: layers a and b collide.
    readonly uint[] rows = Enumerable.Repeat(uint.MaxValue, LayerTable.Count).ToArray();

    public bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape first || b is not ColliderShape second) return true;
        var x = first.Owner;
        var y = second.Owner;
        // Triggers never touch anything: their overlaps are found by our own tests after the step.
        return !x.IsTrigger && !y.IsTrigger && Collides(x.LayerIndex, y.LayerIndex);
    }
}
