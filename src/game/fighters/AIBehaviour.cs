using GaleBlade.Engine;

/// <summary>A marker component for enemies; nothing reads it.</summary>
public sealed class AIBehaviour : Behaviour;
