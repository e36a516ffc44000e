namespace GaleBlade.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Live particles move with the system's node.</summary>
    Local,
    /// <summary>Live particles stay where they were emitted while the node moves on.</summary>
    World,
}
