namespace GaleBlade.Engine.Tests.Physics;

/// <summary>Fighters locked in height and rotation, pressed by their own moves into a pillar, a wall and each other.</summary>
public class PressedCrowdTests
{
    const float Speed = 3.5f;

    readonly GameEngine engine = TestWorld.Create();

    // While such pairs still rubbed along the vertical, each of these left bodies at NaN within 300 frames.
    [Theory]
    [InlineData(30, -5f, 5f, 30)]
    [InlineData(60, -6f, 6f, 61)]
    [InlineData(120, 20f, 0f, 122)]
    public void ACrowdWalkingIntoAPillarOrAWallStaysFiniteAndLevel(int fighters, float targetX, float targetZ, int seed)
    {
        Props.Box(new Vector3(-5, 2, 5), new Vector3(2, 4, 2));
        Props.Box(new Vector3(15, 2, 0), new Vector3(1, 4, 40));
        var random = new Random(seed);
        var crowd = new List<RigidBody>();
        for (var i = 0; i < fighters; i++) crowd.Add(Props.Fighter(new Vector3(random.NextSingle() * 26 - 13, 0, random.NextSingle() * 26 - 13)));

        for (var frame = 0; frame < 600; frame++)
        {
            foreach (var body in crowd)
            {
                var way = Vector3.Normalize(new Vector3(targetX - body.Position.X, 0, targetZ - body.Position.Z));
                body.MovePosition(body.Position + way * Speed * Time.FixedDeltaTime);
            }
            engine.Frames(1);
        }

        Assert.Equal(0, engine.Physics.RecoveredBodies);
        Assert.All(crowd, body => Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Position.Z) && body.Position.Y == 0f, $"{body.Position}"));
    }
}
