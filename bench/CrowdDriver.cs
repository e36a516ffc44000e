using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>Sends every fighter of the crowd towards one point at a walking pace, every frame.</summary>
public sealed class CrowdDriver : Behaviour
{
    public List<RigidBody> fighters = [];

    protected override void OnUpdate()
    {
        foreach (var fighter in fighters) fighter.Velocity = PhysicsBenchmark.TowardsGoal(fighter.Position);
    }
}
