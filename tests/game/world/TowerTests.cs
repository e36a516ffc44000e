/*
 * Builds a tower prototype with a looping clip on a bare engine, clones it, and checks that the
 * clone animates its own child while the prototype stays still.
 */
namespace GaleBlade.Game.Tests;

public class TowerTests
{
    [Fact]
    public void ACloneOfATowerPlaysItsOwnClipFromItsFirstFrame()
    {
        var engine = FreshGame.Engine(new EngineSettings { Layers = ProjectLayers.Create() });
        var prototype = SceneObject.CreatePrototype("Tower");
        var flag = new SceneObject("Flag", prototype);
        var player = prototype.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("Wave", 1f, loop: true,
            [new ClipTrack("Flag", [new RotationKey(0f, Quaternion.Identity), new RotationKey(0.5f, Quat.Euler(0, 0, 40)), new RotationKey(1f, Quaternion.Identity)])]);
        // The field points at the prototype's player; the clone's field must end up pointing at
        // the clone's own.
        prototype.AddComponent<tower>().anim = player;

        var clone = SceneObject.Instantiate(prototype);
        var clonePlayer = clone.GetComponent<ClipPlayer>()!;
        Assert.False(clonePlayer.IsPlaying);

        engine.Seconds(0.25f);

        Assert.Same(clonePlayer, clone.GetComponent<tower>()!.anim);
        Assert.True(clonePlayer.IsPlaying);
        Assert.False(player.IsPlaying);
        // A quarter second is halfway to the 40 degree key at 0.5, so about 20 degrees is
        // expected, with 5 either way.
        Assert.InRange(Quat.Angle(Quaternion.Identity, clone.Node.GetChild(0).LocalRotation), 15f, 25f);
        Assert.Equal(Quaternion.Identity, flag.Node.LocalRotation);
    }
}
