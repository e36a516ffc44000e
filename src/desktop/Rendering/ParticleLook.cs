using GaleBlade.Engine;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>How a particle system's cards blend and what they show: systems that look alike share draws.</summary>
public readonly struct ParticleLook(MaterialBlendMode blend, Texture2D texture) : IEquatable<ParticleLook>
{
    public MaterialBlendMode Blend { get; } = blend;
    public Texture2D Texture { get; } = texture;

    // By the texture's name on the card: raylib's struct has no equality of its own, and the default one boxes.
    public bool Equals(ParticleLook other) => Blend == other.Blend && Texture.Id == other.Texture.Id;

    public override bool Equals(object? obj) => obj is ParticleLook other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Blend, Texture.Id);
}
