using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>One compiled shader with the raylib material that carries it and its uniform slots.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    readonly int tint;
    readonly int cameraPosition;
    readonly int fogColor;
    readonly int fogRange;
    readonly int fogShare;
    readonly int sunDirection;
    readonly int sunColor;
    readonly int ambientColor;
    readonly int intensity;
    readonly int power;
    readonly int reflectivity;
    readonly int reflectionClip;
    readonly int depthBias;
    readonly Texture2D defaultTexture;
    Material material;
    // What SetView last sent; a program's uniforms start at zero.
    Vector3 sentCamera;
    Vector4 sentFog;
    Vector2 sentFogDistances;
    Vector3 sentSunDirection;
    Vector3 sentSunColor;
    Vector3 sentAmbient;

    public ShaderProgram(string name, string vertexSource, string fragmentSource, bool instanced)
    {
        var shader = LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!IsShaderValid(shader))
        {
            throw new InvalidOperationException($"the {name} shader did not compile; raylib's log above says why");
        }
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");

        material = LoadMaterialDefault();
        material.Shader = shader;
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;

        tint = GetShaderLocation(shader, "tint");
        cameraPosition = GetShaderLocation(shader, "cameraPosition");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogRange = GetShaderLocation(shader, "fogRange");
        fogShare = GetShaderLocation(shader, "fogShare");
        sunDirection = GetShaderLocation(shader, "sunDirection");
        sunColor = GetShaderLocation(shader, "sunColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        intensity = GetShaderLocation(shader, "intensity");
        power = GetShaderLocation(shader, "power");
        reflectivity = GetShaderLocation(shader, "reflectivity");
        reflectionClip = GetShaderLocation(shader, "reflectionClip");
        depthBias = GetShaderLocation(shader, "depthBias");
    }

    public Material Material => material;
    Shader Shader => material.Shader;

    /// <summary>What stays the same for every draw through one camera; only what changed since the last call is sent.</summary>
    public void SetView(Vector3 camera, Vector4 fog, Vector2 fogDistances, in Lighting lighting)
    {
        SetChanged(cameraPosition, camera, ref sentCamera, ShaderUniformDataType.Vec3);
        SetChanged(fogColor, fog, ref sentFog, ShaderUniformDataType.Vec4);
        SetChanged(fogRange, fogDistances, ref sentFogDistances, ShaderUniformDataType.Vec2);
        SetChanged(sunDirection, lighting.SunDirection, ref sentSunDirection, ShaderUniformDataType.Vec3);
        SetChanged(sunColor, lighting.SunColor, ref sentSunColor, ShaderUniformDataType.Vec3);
        SetChanged(ambientColor, lighting.AmbientColor, ref sentAmbient, ShaderUniformDataType.Vec3);
    }

    void SetChanged<T>(int location, T value, ref T sent, ShaderUniformDataType type) where T : unmanaged, IEquatable<T>
    {
        if (value.Equals(sent)) return;
        Set(location, value, type);
        sent = value;
    }

    /// <summary>
    /// What one material changes: its colour, its glow, the image it shows (null: plain white) and
    /// the mirror picture mixed over it (null: none) with the world-to-clip transform that picture was drawn
    /// through, and whether the haze covers it (not for what is added to the picture, which would add the haze's
    /// colour too). A pass's draws come out a little nearer in depth (<paramref name="depthPull"/>, in
    /// normalised depth), so they cover the surfaces they redraw.
    /// </summary>
    public void SetMaterial(
        Vector4 color, float glowIntensity, float glowPower, Texture2D? texture, Texture2D? reflection, in Matrix4x4 reflectionView, float reflectionShare, bool fogged,
        float depthPull)
    {
        Set(depthBias, depthPull, ShaderUniformDataType.Float);
        Set(fogShare, fogged ? 1f : 0f, ShaderUniformDataType.Float);
        Set(reflectivity, reflection is null ? 0f : reflectionShare, ShaderUniformDataType.Float);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        if (reflection is not null && reflectionClip >= 0) SetShaderValueMatrix(Shader, reflectionClip, Matrix4x4.Transpose(reflectionView));
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = reflection ?? defaultTexture;
        Set(tint, color, ShaderUniformDataType.Vec4);
        Set(intensity, glowIntensity, ShaderUniformDataType.Float);
        Set(power, glowPower, ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? defaultTexture;
    }

    void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        // Uniforms a shader does not use are optimised away and have no slot.
        if (location >= 0) SetShaderValue(Shader, location, &value, type);
    }

    public void Dispose()
    {
        // The shared white texture is raylib's own; only the shader and the map table are ours to free.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = defaultTexture;
        UnloadMaterial(material);
    }
}
