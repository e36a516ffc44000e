using GaleBlade.Engine;

/// <summary>
/// Sits on a second camera that draws a mirror's image: before its first frame it places its camera at
/// the main camera's mirror image across a plane and takes the main camera's field of view. It does not
/// follow the main camera afterwards.
/// </summary>
/// <remarks>The rotation rule (pitch inverted, yaw and roll kept) is a true mirror only for a plane facing straight up.</remarks>
public sealed class ReflectionCamera : Behaviour
{
    /// <summary>The node of the camera to mirror; it carries a camera.</summary>
    public Node? mainCamera;
    /// <summary>The mirror plane: through the node's origin, spanned by its local x and z axes.</summary>
    public Node? reflectPlane;

    protected override void OnStart()
    {
        if (mainCamera is null || reflectPlane is null)
        {
            Log.Warning($"{SceneObject.Name}: a reflection camera needs its main camera and its plane; it stays where it is.");
            return;
        }
        var p = reflectPlane.InverseTransformPoint(mainCamera.Position);
        Log.Debug(p.ToString());
        Node.Position = reflectPlane.TransformPoint(new Vector3(p.X, -p.Y, p.Z));
        var a = mainCamera.EulerAngles;
        Node.EulerAngles = new Vector3(-a.X, a.Y, a.Z);
        if (GetComponent<Camera>() is { } own && mainCamera.SceneObject.GetComponent<Camera>() is { } main) own.FieldOfView = main.FieldOfView;
    }
}
