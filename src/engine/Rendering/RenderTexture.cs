namespace GaleBlade.Engine;

/// <summary>A texture that a camera draws into (see <see cref="Camera.TargetTexture"/>), such as a reflection.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
