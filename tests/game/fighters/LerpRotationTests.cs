namespace GaleBlade.Game.Tests.fighters;

public class LerpRotationTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, false, 90f)] // sideways at full length: faced at once
    [InlineData(0.5f, 0f, 0f, false, 54.5f)] // sideways at half length: part of the way
    [InlineData(0f, 0f, -1f, false, 12.7f)] // straight behind: the smallest step
    [InlineData(0f, 0f, -1f, true, 180f)]
    [InlineData(0f, 3f, 0f, false, 0f)] // straight up has no direction on the ground
    [InlineData(0f, 0f, 0f, false, 0f)]
    public void OneStepTurnsTheFighterByHowFarToTheSideTheWayLies(float x, float y, float z, bool quick, float degrees)
    {
        var world = new FighterWorld();
        var hero = world.Hero;
        world.engine.Frames(1);

        hero.LerpRotation(new Vector3(x, y, z), quick);
        world.engine.Frames(1);

        Assert.InRange(Quat.Angle(Quaternion.Identity, hero.Node.Rotation), degrees - 0.5f, degrees + 0.5f);
        Assert.Equal(0f, hero.Node.Forward.Y, 4);
    }
}
