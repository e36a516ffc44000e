namespace GaleBlade.Engine;

/// <summary>How a <see cref="Canvas"/> turns its reference resolution into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One reference pixel is one screen pixel.</summary>
    ConstantPixelSize,
    /// <summary>Scales with the width, the height, or a blend of both (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference area stays visible: the smaller of the two ratios.</summary>
    Fit,
}
