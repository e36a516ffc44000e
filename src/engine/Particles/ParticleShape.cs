namespace GaleBlade.Engine;

/// <summary>Where new particles start and which way they fly, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside the radius, flying outwards from the centre.</summary>
    Sphere,
    /// <summary>From a disc of the radius across the local forward axis, spreading by up to the angle from forward.</summary>
    Cone,
    /// <summary>Anywhere inside the box, flying forward.</summary>
    Box,
    /// <summary>On the surface of a skinned mesh, flying along its normal.</summary>
    SkinnedMesh,
}
