namespace GaleBlade.Engine;

/// <summary>Something that must always hold did not; thrown by <see cref="Invariant"/> in Debug builds.</summary>
public sealed class InvariantException(string message) : Exception(message);
