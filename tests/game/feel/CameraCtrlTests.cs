/*
 * Drives the camera rig frame by frame through its follow mode, its shake and its field of view
 * kick. Most tests start the real game and step one frame first, so that the rig stands at its
 * offset from the hero before a position is recorded. The shake is timed in real seconds and the
 * kick in scaled ones, which is why tests set Time.TimeScale before stepping. Loops that wait for
 * an effect to end are mostly capped in frames, and the assertions after them tell an ending from
 * a timeout.
 */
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

        // With its target gone the rig must hold this position, not jump to the origin or throw.
        var last = rig.Node.Position;
        EngineObject.Destroy(hero.SceneObject);
        engine.Frames(3);
        Assert.Equal(last, rig.Node.Position);
    }

    [Fact]
    public void TheRigStaysOnAHeroKnockedFlyingThroughTheBlowsShakeUntilHeDies()
    {
        var engine = fighters.CombatArena.Create();
        var hero = fighters.CombatArena.Hero(Vector3.Zero);
        var enemy = fighters.CombatArena.Enemy(new Vector3(0f, 0f, 1.5f));
        var rig = CameraCtrl.instance;
        // The arena's rig gets the game's offset and its hero by hand here, and the frame after
        // that puts it in place before the blow.
        rig.v3Offset = MainScene.CameraOffset;
        rig.FollowPlayer(hero);
        engine.Frames(1);
        enemy.Enabled = false;

        enemy.Hit();
        var shaken = 0;
        var farthest = 0f;
        // The loop ends on death or after 600 frames, and the state assertion below tells the two
        // apart.
        for (var frame = 0; frame < 600 && hero.state != PlayerState.die; frame++)
        {
            // Taken before the step so that this frame's flight can be subtracted from the rig's
            // distance. If the hero moves 0.3 in the frame and the rig ends 0.5 from its target,
            // the lag is 0.2, which the shake alone must account for.
            var before = hero.Node.Position;
            engine.Frame(EngineDriver.Step);
            if (rig.mode == CameraCtrl.CameraMode.shake) shaken++;
            // Within the shake's reach of the hero, and at most one frame of his flight behind.
            var lag = Vector3.Distance(rig.Node.Position, hero.Node.Position + rig.v3Offset) - Vector3.Distance(before, hero.Node.Position);
            farthest = MathF.Max(farthest, lag);
        }

        Assert.Equal(PlayerState.die, hero.state);
        Assert.True(shaken > 5, "the blow never shook the camera");
        Assert.InRange(farthest, 0f, rig.shakeAmout + 1e-3f);
        // The enemy stands at positive Z, so the blow throws the hero towards negative Z. A long
        // flight is required because a hero who barely moved would not show whether the rig keeps
        // up during the shake.
        Assert.True(hero.Node.Position.Z < -10f, "the hero hardly flew");
    }

    [Fact]
    public void TheMainCameraLooksFromBehindAndAboveTheHeroAndShowsACasterFarEnoughOffToCastAtHim()
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var camera = Camera.Main!;
        var hero = GameCtrl.instance.playerSelf.Node.Position;

        // The camera hangs under the rig, so the rig's position carries it along.
        Assert.Same(CameraCtrl.instance.Node, camera.Node.Parent);
        Assert.True(camera.Node.Position.Y > hero.Y + 5f);
        Assert.True(camera.Node.Position.Z < hero.Z);
        Assert.True(camera.Node.Forward.Z > 0f);
        // The hero stands below the middle of the picture, and a caster just close enough to cast stands
        // inside it, head and feet, where the hero looks.
        var castFrom = Player.ReachFraction * 29f;
        Assert.InRange(ElevationInView(camera, hero + Vector3.UnitY), -0.8f, -0.1f);
        Assert.InRange(ElevationInView(camera, hero + new Vector3(0f, 2f, castFrom)), -0.9f, 0.9f);
        Assert.InRange(ElevationInView(camera, hero + new Vector3(0f, 0f, castFrom)), -0.9f, 0.9f);
    }

    /// <summary>Where a point appears between the bottom (-1) and the top (1) of the picture.</summary>
    static float ElevationInView(Camera camera, Vector3 point)
    {
        // The inverse rotation turns the world offset into camera space, where Z is depth and Y is
        // height in the picture.
        var local = Vector3.Transform(point - camera.Node.Position, Quaternion.Inverse(camera.Node.Rotation));
        Assert.True(local.Z > 0f, $"{point} is behind the camera");
        // The field of view is a full angle in degrees, so multiplying by pi / 360 gives half of
        // it in radians. At 60 degrees the tangent is about 0.577, so a point 10 deep and 5.77 up
        // lands at 1, the top edge.
        return local.Y / local.Z / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void AShakeLastsAboutThreeTenthsOfARealSecondWhateverTheTimeScale(float timeScale)
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var rig = CameraCtrl.instance;
        var origin = rig.Node.Position;
        // Set only after the settling frame. At a scale of 0 scaled time stands still, so the
        // shake can end only if it counts real time.
        Time.TimeScale = timeScale;

        rig.ShakeScreen();
        var shaken = new List<Vector3>();
        for (var i = 0; i < 60 && rig.mode == CameraCtrl.CameraMode.shake; i++)
        {
            engine.Frame(EngineDriver.Step);
            // The frame that ends the shake is left out, so the count covers only frames after
            // which the rig was still shaking.
            if (rig.mode == CameraCtrl.CameraMode.shake) shaken.Add(rig.Node.Position);
        }

        var seconds = shaken.Count * EngineDriver.Step;
        Assert.InRange(seconds, rig.shakeDuration, rig.shakeDuration + EngineDriver.Step);
        Assert.All(shaken, at => Assert.InRange(Vector3.Distance(at, origin), 0f, rig.shakeAmout + 1e-4f));
        // Requires more than half of the recorded positions to differ, so a rig displaced once and
        // then held would fail.
        Assert.True(shaken.Distinct().Count() > shaken.Count / 2, "the rig hardly moved");
    }

    [Theory]
    [InlineData(1f / 3f)]
    [InlineData(0f)]
    public void TheShakeScaleNarrowsTheShakeButNotItsLength(float scale)
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var rig = CameraCtrl.instance;
        var origin = rig.Node.Position;
        rig.shakeScale = scale;

        rig.ShakeScreen();
        var frames = 0;
        var farthest = 0f;
        for (; frames < 60 && rig.mode == CameraCtrl.CameraMode.shake; frames++)
        {
            engine.Frame(EngineDriver.Step);
            farthest = MathF.Max(farthest, Vector3.Distance(rig.Node.Position, origin));
        }

        // Here the frame that ends the shake is counted too, hence an upper limit of two steps
        // past the duration.
        Assert.InRange(frames * EngineDriver.Step, rig.shakeDuration, rig.shakeDuration + 2f * EngineDriver.Step);
        // The reach must grow with the scale: at 1/3 the farthest point lies between 0.1 and 0.333
        // of shakeAmout, and at 0 the rig must stay put while the shake still runs its full
        // length.
        Assert.InRange(farthest, scale * rig.shakeAmout * 0.3f, scale * rig.shakeAmout + 1e-4f);
    }

    [Fact]
    public void ASecondShakeStartsOverAroundTheRigsDisplacedPosition()
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var rig = CameraCtrl.instance;
        rig.ShakeScreen();
        engine.Frames(10);
        var displaced = rig.Node.Position;

        rig.ShakeScreen();

        // The second call takes the rig's current, already shaken position as its new centre, so
        // the shake can drift away from the hero until following resumes.
        Assert.Equal(displaced, rig.originPos);
        var frames = 0;
        for (; frames < 60 && rig.mode == CameraCtrl.CameraMode.shake; frames++) engine.Frame(EngineDriver.Step);
        // The frames are counted from the second call, so a full duration here shows that the
        // timer was reset.
        Assert.InRange(frames * EngineDriver.Step, rig.shakeDuration, rig.shakeDuration + 2f * EngineDriver.Step);
    }

    [Fact]
    public void AfterAShakeTheRigHoldsForOneFrameThenSnapsBackToTheHero()
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var rig = CameraCtrl.instance;
        var hero = GameCtrl.instance.playerSelf;
        rig.ShakeScreen();
        var last = rig.Node.Position;
        while (rig.mode == CameraCtrl.CameraMode.shake)
        {
            // Recorded before each step, so after the loop it holds the position from just before
            // the frame that ended the shake. Equality below then means that this last frame did
            // not move the rig.
            last = rig.Node.Position;
            engine.Frame(EngineDriver.Step);
        }

        Assert.Equal(last, rig.Node.Position);
        Assert.NotEqual(hero.Node.Position + rig.v3Offset, rig.Node.Position);
        engine.Frame(EngineDriver.Step);
        Assert.Equal(hero.Node.Position + rig.v3Offset, rig.Node.Position);
    }

    [Fact]
    public void TheKickWidensTheViewAndStretchesWithScaledTimeBackToTheRestingView()
    {
        var engine = GameStart.Create();
        var rig = CameraCtrl.instance;
        var camera = Camera.Main!;
        // At half speed the kick needs twice timeFieldOfView in real seconds, which is what the
        // frame count below is checked against.
        Time.TimeScale = 0.5f;

        rig.SetCameraDistance();
        var widest = 0f;
        var frames = 0;
        for (; frames < 600 && rig.setFieldOfView; frames++)
        {
            engine.Frame(EngineDriver.Step);
            widest = MathF.Max(widest, camera.FieldOfView);
        }

        Assert.InRange(frames * EngineDriver.Step, 2f * rig.timeFieldOfView, 2f * rig.timeFieldOfView + 2f * EngineDriver.Step);
        // The peak is ten degrees above rest. Frames may step over the exact top of the curve, so
        // half a degree less is accepted.
        Assert.InRange(widest, rig.initFov + 9.5f, rig.initFov + 10f + 1e-3f);
        Assert.Equal(rig.initFov, camera.FieldOfView, 1e-3f);
    }

    [Fact]
    public void AKickDuringAKickStartsOverAndEndsAtTheCurvesValuePastItsEnd()
    {
        var engine = GameStart.Create();
        var rig = CameraCtrl.instance;
        // A curve that does not come back shows where the camera is left.
        rig.curve = FloatCurve.Linear(0f, 0f, 1f, 0.5f);
        rig.SetCameraDistance();
        // Three quarters of a kick, a restart, then three quarters more makes 1.5 durations, so
        // the kick can still be running only if the second call reset the tick. The last half
        // brings the restarted kick to 1.25 durations, past its end.
        engine.Seconds(rig.timeFieldOfView * 0.75f);

        rig.SetCameraDistance();
        Assert.Equal(0f, rig.tickFieldOfView);
        engine.Seconds(rig.timeFieldOfView * 0.75f);
        Assert.True(rig.setFieldOfView);
        engine.Seconds(rig.timeFieldOfView * 0.5f);

        Assert.False(rig.setFieldOfView);
        // The curve ends at 0.5 and a value of 1 is worth ten degrees, so the view stays five
        // degrees wide instead of returning to rest.
        Assert.Equal(rig.initFov + 5f, Camera.Main!.FieldOfView, 1e-3f);
    }
}
