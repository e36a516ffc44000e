namespace GaleBlade.Engine;

/// <summary>
/// A shader by name with named colour, float and texture properties. Materials are shared assets:
/// an effect that tints its own instance works on a <see cref="Copy"/>. Reading a property that was
/// never set gives black, 0 or null.
/// </summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>How strong a rim glow shines (1 unless set). The misspelling is the name shaders and effects share.</summary>
    public const string IntensityProperty = "_Intencity";

    /// <summary>How tightly a rim glow hugs the silhouette (2 unless set).</summary>
    public const string PowerProperty = "_Power";

    /// <summary>A texture that a mirror camera draws into, shown over the surface where the screen sees it.</summary>
    public const string ReflectionProperty = "_ReflectionTex";

    /// <summary>How much of the reflection covers the surface, 0..1 (0.5 unless set).</summary>
    public const string ReflectivityProperty = "_Reflectivity";

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    readonly Dictionary<string, Color> colors;
    readonly Dictionary<string, float> floats;
    readonly Dictionary<string, Texture?> textures;
    int? renderQueue;

    public Material(string shader, MaterialBlendMode blend = MaterialBlendMode.Opaque, string name = "Material")
    {
        Shader = shader;
        Blend = blend;
        Name = name;
        colors = [];
        floats = [];
        textures = [];
        Color = Color.White;
    }

    /// <summary>A copy with its own properties; changing either leaves the other as it is.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Blend = source.Blend;
        Name = source.Name;
        renderQueue = source.renderQueue;
        colors = new Dictionary<string, Color>(source.colors);
        floats = new Dictionary<string, float>(source.floats);
        textures = new Dictionary<string, Texture?>(source.textures);
    }

    public Material Copy() => new(this);

    /// <summary>One of <see cref="ShaderNames"/>.</summary>
    public string Shader { get; set; }

    public MaterialBlendMode Blend { get; set; }

    /// <summary>Lower queues draw first; unless set, opaque materials draw at 2000 and blended ones at 3000.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Blend == MaterialBlendMode.Opaque ? OpaqueQueue : TransparentQueue);
        set => renderQueue = value;
    }

    /// <summary>The "_Color" property.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public void SetColor(string name, Color value) => colors[name] = value;
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Black);
    public bool TryGetColor(string name, out Color value) => colors.TryGetValue(name, out value);

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public void SetTexture(string name, Texture? value) => textures[name] = value;
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public bool HasProperty(string name) => colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);
}
