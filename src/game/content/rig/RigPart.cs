namespace GaleBlade.Game;

/// <summary>An extra piece of a figure's body (a cape, a robe's skirt) and the rig node that carries it.</summary>
public readonly record struct RigPart(Mesh Mesh, string Bone);
