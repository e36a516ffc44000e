using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>The programs behind the engine's shader names, each as a single-draw and an instanced variant.</summary>
/// <remarks>Needs an open window.</remarks>
public sealed class ShaderLibrary : IDisposable
{
    readonly ShaderProgram[] programs;

    public ShaderLibrary()
    {
        programs =
        [
            new("lit", ShaderSources.SingleVertex, ShaderSources.LitFragment, instanced: false),
            new("lit instanced", ShaderSources.InstancedVertex, ShaderSources.LitFragment, instanced: true),
            new("unlit", ShaderSources.SingleVertex, ShaderSources.UnlitFragment, instanced: false),
            new("unlit instanced", ShaderSources.InstancedVertex, ShaderSources.UnlitFragment, instanced: true),
            new("rim glow", ShaderSources.SingleVertex, ShaderSources.RimGlowFragment, instanced: false),
            new("rim glow instanced", ShaderSources.InstancedVertex, ShaderSources.RimGlowFragment, instanced: true),
            new("flat", ShaderSources.SingleVertex, ShaderSources.FlatFragment, instanced: false),
            new("flat instanced", ShaderSources.InstancedVertex, ShaderSources.FlatFragment, instanced: true),
        ];
    }

    public ReadOnlySpan<ShaderProgram> All => programs;

    /// <summary>Unknown names draw unlit, so a typo shows as a flat colour rather than nothing.</summary>
    public ShaderProgram For(string shaderName, bool instanced)
    {
        var family = shaderName switch
        {
            ShaderNames.Lit => 0,
            ShaderNames.RimGlow => 2,
            ShaderNames.Flat => 3,
            _ => 1,
        };
        return programs[family * 2 + (instanced ? 1 : 0)];
    }

    public void Dispose()
    {
        foreach (var program in programs) program.Dispose();
    }
}
