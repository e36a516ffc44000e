namespace GaleBlade.Engine;

/// <summary>
/// Marks a non-public field as stored content, so that cloning copies it as it copies public fields.
/// Public fields that hold run-time state are marked <see cref="NonSerializedAttribute"/> instead.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorSetAttribute : Attribute;
