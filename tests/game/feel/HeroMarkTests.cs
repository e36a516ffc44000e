/*
 * Checks that the hero's mark, a silhouette pass on the main camera and a ring at his feet,
 * follows him while he lives and disappears when he dies.
 */
namespace GaleBlade.Game.Tests.feel;

public class HeroMarkTests
{
    [Fact]
    public void TheRingFollowsTheLivingHeroAndTheMarkGoesWithHisDeath()
    {
        var engine = GameStart.Create();
        var mark = Camera.Main!.SceneObject.GetComponent<HeroMark>()!;
        var hero = GameCtrl.instance.playerSelf;
        engine.Frame(EngineDriver.Step);

        Assert.True(mark.silhouette.Drawn);
        Assert.True(mark.silhouette.HiddenOnly);
        // The pass selects what it draws by layer, so the hero's skin and the ring must both be on
        // layers it includes.
        Assert.True(mark.silhouette.Includes(hero.skin.Layer));
        Assert.True(mark.silhouette.Includes(mark.ring.Layer));
        // Before the glow, which lights the hero over it.
        Assert.Same(mark.silhouette, Camera.Main.Passes[0]);
        Assert.True(mark.ring.Visible);
        Assert.Equal(hero.Node.Position, mark.ring.Node.Position);

        hero.Node.Position += new Vector3(3f, 0f, 4f);
        // The ring catches up during a frame, so its position is compared only after a step.
        engine.Frame(EngineDriver.Step);
        Assert.Equal(hero.Node.Position, mark.ring.Node.Position);

        hero.SetState(PlayerState.die);
        engine.Frame(EngineDriver.Step);
        Assert.False(mark.silhouette.Drawn);
        Assert.False(mark.ring.Visible);
    }
}
