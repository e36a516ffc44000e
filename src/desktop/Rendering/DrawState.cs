using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>
/// Blending, depth writes and face culling, changed only when a draw needs something else. Blended
/// draws test depth but do not write it, so what lies behind them still shows through.
/// </summary>
public sealed class DrawState
{
    MaterialBlendMode blend = MaterialBlendMode.Opaque;
    bool twoSided;

    public void Set(MaterialBlendMode wantedBlend, bool wantedTwoSided)
    {
        if (wantedBlend == blend && wantedTwoSided == twoSided) return;
        // Whatever raylib still holds in its batch must be drawn with the state it was queued under.
        Rlgl.DrawRenderBatchActive();
        if (wantedBlend != blend)
        {
            switch (wantedBlend)
            {
                case MaterialBlendMode.Additive:
                    BeginBlendMode(BlendMode.Additive);
                    break;
                default:
                    // raylib's resting state is alpha blending, which opaque colours pass through unchanged.
                    BeginBlendMode(BlendMode.Alpha);
                    break;
            }
            if (wantedBlend == MaterialBlendMode.Opaque) Rlgl.EnableDepthMask();
            else Rlgl.DisableDepthMask();
            blend = wantedBlend;
        }
        if (wantedTwoSided != twoSided)
        {
            if (wantedTwoSided) Rlgl.DisableBackfaceCulling();
            else Rlgl.EnableBackfaceCulling();
            twoSided = wantedTwoSided;
        }
    }

    public void Reset() => Set(MaterialBlendMode.Opaque, false);
}
