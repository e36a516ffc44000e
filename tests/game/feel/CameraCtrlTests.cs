namespace GaleBlade.Game.Tests.feel;

public class CameraCtrlTests
{
    [Fact]
    public void TheRigFollowsTheHeroAtItsOffsetUntilTheHeroIsDestroyed()
    {
        var engine = GameStart.Create();
        var rig = CameraCtrl.instance;
        var hero = GameCtrl.instance.playerSelf;
        Assert.Equal(CameraCtrl.CameraMode.follow, rig.mode);
        Assert.Same(hero, rig.player);
        Assert.Equal(rig.initFov, Camera.Main!.FieldOfView);

        engine.Frame(EngineDriver.Step);
        Assert.Equal(hero.Node.Position + rig.v3Offset, rig.Node.Position);

        hero.Node.Position += new Vector3(3f, 0f, 5f);
        engine.Frame(EngineDriver.Step);
        Assert.Equal(hero.Node.Position + rig.v3Offset, rig.Node.Position);

        var last = rig.Node.Position;
        EngineObject.Destroy(hero.SceneObject);
        engine.Frames(3);
        Assert.Equal(last, rig.Node.Position);
    }

    [Fact]
    public void TheMainCameraLooksFromBehindAndAboveTheHeroTowardsTheSquads()
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var camera = Camera.Main!;
        var hero = GameCtrl.instance.playerSelf.Node.Position;

        Assert.Same(CameraCtrl.instance.Node, camera.Node.Parent);
        Assert.True(camera.Node.Position.Y > hero.Y + 5f);
        Assert.True(camera.Node.Position.Z < hero.Z);
        var toHero = Vector3.Normalize(hero - camera.Node.Position);
        Assert.True(Vector3.Dot(camera.Node.Forward, toHero) > 0.99f);
        Assert.True(camera.Node.Forward.Z > 0f);
    }
}
