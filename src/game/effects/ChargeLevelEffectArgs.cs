using GaleBlade.Engine;

/// <summary>The full-charge flash's argument: the mesh from whose surface its particles are emitted.</summary>
public readonly record struct ChargeLevelEffectArgs(SkinnedMeshRenderer skinned);
