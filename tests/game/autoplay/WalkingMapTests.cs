/*
 * Walks a point through level1 in quarter-metre steps along the directions a WalkingMap gives,
 * probing for floor and pillars after each step, until it is within a metre of the portal.
 */
namespace GaleBlade.Game.Tests.autoplay;

public class WalkingMapTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-10f, 132f)]
    [InlineData(10f, 132f)]
    [InlineData(-10.5f, 110f)]
    public void FromAnywhereOnTheArenaTheWayLeadsOverFloorAndRoundPillarsIntoThePortal(float x, float z)
    {
        GameStart.Create("level1");
        var portal = SceneObject.Find("portalPoint0")!.Node.Position;
        var map = new WalkingMap();
        map.Aim(portal);

        var stone = new List<Collider>();
        var at = new Vector3(x, 0f, z);
        // The cap of 2000 steps of 0.25 m allows 500 m of walking, so a route that circles fails
        // the closing distance check instead of looping forever.
        for (var step = 0; step < 2000 && Vector3.Distance(at, portal) > 1f; step++)
        {
            at += Vector3.Normalize(map.WayFrom(at)) * 0.25f;
            Assert.True(Physics.RayCast(at + Vector3.UnitY, -Vector3.UnitY, 4f, LayerAndTag.MaskGround), $"over the void at {at}");
            Assert.True(Physics.OverlapSphere(at + Vector3.UnitY, 0.3f, stone, LayerAndTag.MaskWall) == 0, $"in a pillar at {at}");
        }

        Assert.True(Vector3.Distance(at, portal) <= 1f, $"ended at {at}");
    }
}
