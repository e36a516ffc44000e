using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A view of the world from its node, looking along the node's forward. Enabled cameras are listed in
/// <see cref="RenderWorld.Cameras"/>; one flagged <see cref="IsMain"/> is the main camera. A camera
/// with a <see cref="TargetTexture"/> draws into it instead of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    [EditorSet] float fieldOfView = 60f;
    [EditorSet] float nearClip = 0.3f;
    [EditorSet] float farClip = 1000f;
    [EditorSet] List<RenderPass> passes = [];

    /// <summary>The first enabled camera flagged main, or null.</summary>
    public static Camera? Main => GameEngine.Current.Rendering.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view lies between 0 and 180 degrees.");
            fieldOfView = value;
        }
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = Positive(value);
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = Positive(value);
    }

    [field: EditorSet] public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    [field: EditorSet] public int CullingMask { get; set; } = ~0;

    [field: EditorSet] public RenderTexture? TargetTexture { get; set; }

    [field: EditorSet] public bool IsMain { get; set; }

    /// <summary>Cameras draw in rising order of depth; one that feeds a texture should draw before those that show it.</summary>
    [field: EditorSet] public float Depth { get; set; }

    /// <summary>
    /// For a camera that draws a mirror's reflection: the mirror's plane in world space, its normal towards the side that
    /// is reflected. The camera then draws only what lies on that side and what the mirror, as far as it is in view, can show.
    /// </summary>
    [field: EditorSet] public Plane? MirrorPlane { get; set; }

    /// <summary>Extra passes drawn after the camera's ordinary picture, in list order.</summary>
    public List<RenderPass> Passes => passes;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    static float Positive(float value) =>
        value > 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip distance is a positive number.");
}
