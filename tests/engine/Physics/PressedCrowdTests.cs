namespace GaleBlade.Engine.Tests.Physics;

/// <summary>Fighters locked in height and rotation, pressed by their own moves into a pillar, a wall and each other.</summary>
public class PressedCrowdTests
{
    const float Speed = 3.5f;

    readonly GameEngine engine = TestWorld.Create();

    // While such pairs still rubbed along the vertical, each of these left bodies at NaN within 300 frames.
    // The last one presses first with the height free, so the crowd's contacts are made before the lock.
    [Theory]
    [InlineData(30, -5f, 5f, 30, false)]
    [InlineData(60, -6f, 6f, 61, false)]
    [InlineData(120, 20f, 0f, 122, false)]
    [InlineData(60, -6f, 6f, 61, true)]
    public void ACrowdWalkingIntoAPillarOrAWallStaysFiniteAndLevel(int fighters, float targetX, float targetZ, int seed, bool lockedInPlay)
    {
        Props.Box(new Vector3(-5, 2, 5), new Vector3(2, 4, 2));
        Props.Box(new Vector3(15, 2, 0), new Vector3(1, 4, 40));
        var random = new Random(seed);
        var crowd = new List<RigidBody>();
        for (var i = 0; i < fighters; i++) crowd.Add(Props.Fighter(new Vector3(random.NextSingle() * 26 - 13, 0, random.NextSingle() * 26 - 13)));
        var target = new Vector3(targetX, 0, targetZ);
        if (lockedInPlay)
        {
            foreach (var body in crowd)
            {
                body.UseGravity = false;
                body.Constraints = RigidBodyConstraints.FreezeRotation;
            }
            Walk(crowd, target, 200);
            foreach (var body in crowd) body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        }
        var heights = crowd.Select(body => body.Position.Y).ToList();

        Walk(crowd, target, 600);

        Assert.Equal(0, engine.Physics.RecoveredBodies);
        for (var i = 0; i < fighters; i++)
        {
            var position = crowd[i].Position;
            Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Z) && position.Y == heights[i], $"{position}");
        }
    }

    void Walk(List<RigidBody> crowd, Vector3 target, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var body in crowd)
            {
                var way = Vector3.Normalize(new Vector3(target.X - body.Position.X, 0, target.Z - body.Position.Z));
                body.MovePosition(body.Position + way * Speed * Time.FixedDeltaTime);
            }
            engine.Frames(1);
        }
    }
}
