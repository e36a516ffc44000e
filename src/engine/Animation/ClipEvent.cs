namespace GaleBlade.Engine;

/// <summary>At <see cref="Time"/> seconds into the clip, the operation of this name runs on the behaviours of the animated object.</summary>
public readonly record struct ClipEvent(float Time, string Operation);
