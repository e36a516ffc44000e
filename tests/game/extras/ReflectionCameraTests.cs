/*
 * Checks that ReflectionCamera puts its own camera at the mirror image of a main camera below a
 * horizontal plane. CameraAt builds both cameras, and the component gets its nodes before the
 * first engine frame, in which it places the camera once. Without a main camera it changes
 * nothing.
 */
namespace GaleBlade.Game.Tests.extras;

public class ReflectionCameraTests
{
    readonly GameEngine engine = new(new EngineSettings { Layers = ProjectLayers.Create() });

    static Camera CameraAt(string name, Vector3 position, Vector3 euler, float fieldOfView)
    {
        var obj = new SceneObject(name);
        obj.Node.Position = position;
        obj.Node.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// The main camera stands at height 3, so the mirrored height is twice the plane's height minus
    /// 3: -3 for a plane at 0 and -1 for a plane at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f)]
    [InlineData(1f, -1f)]
    public void ItStandsAtTheMainCamerasMirrorImageLookingUpAsSteeplyAsTheMainOneLooksDown(float planeHeight, float expectedHeight)
    {
        var main = CameraAt("main", new Vector3(2f, 3f, -4f), new Vector3(35f, 20f, 0f), 55f);
        var plane = new SceneObject("plane");
        plane.Node.Position = new Vector3(0f, planeHeight, 0f);
        // It starts with another place, rotation and field of view than expected, so each value
        // checked below has to come from the component.
        var mirror = CameraAt("mirror", Vector3.Zero, Vector3.Zero, 60f);
        var reflection = mirror.SceneObject.AddComponent<ReflectionCamera>();
        reflection.mainCamera = main.Node;
        reflection.reflectPlane = plane.Node;
        using var log = Log.Capture();

        engine.Frame(EngineDriver.Step);

        AssertNear(new Vector3(2f, expectedHeight, -4f), mirror.Node.Position);
        // Pitch 35 becomes -35 and yaw stays 20. The angle between the rotations is compared,
        // which allows for rounding.
        Assert.True(Quat.Angle(Quat.Euler(-35f, 20f, 0f), mirror.Node.Rotation) < 0.01f);
        Assert.Equal(55f, mirror.FieldOfView);
        // The logged vector has its height measured from the plane: (2, 2, -4) for a plane at 1.
        Assert.Contains(new LogEntry(LogLevel.Debug, new Vector3(2f, 3f - planeHeight, -4f).ToString()), log.Entries);

        // Placed once: it does not follow.
        main.Node.Position = new Vector3(9f, 9f, 9f);
        main.Node.EulerAngles = new Vector3(10f, 0f, 0f);
        engine.Frames(3);
        AssertNear(new Vector3(2f, expectedHeight, -4f), mirror.Node.Position);
    }

    [Fact]
    public void WithoutItsMainCameraItLeavesItsCameraAlone()
    {
        var mirror = CameraAt("mirror", new Vector3(1f, 2f, 3f), Vector3.Zero, 60f);
        // Only the plane is set, so mainCamera is still null when the first frame runs.
        mirror.SceneObject.AddComponent<ReflectionCamera>().reflectPlane = new SceneObject("plane").Node;

        engine.Frame(EngineDriver.Step);

        Assert.Equal(new Vector3(1f, 2f, 3f), mirror.Node.Position);
        Assert.Equal(60f, mirror.FieldOfView);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
