/*
 * Starts the real game content and checks what GameCtrl makes of a level: the scenes loaded, the
 * hero, the squads, and the objects and effects prepared in the pools. Most tests begin with
 * GameStart.Create, while the first drives the frames itself to catch the one in which the level
 * arrives. Enemies are counted through playerAIs, and casters are told from melee fighters by
 * their fireBall weapon. The totals per level recur across the tests, so a change to a squad
 * touches several rows.
 */
using EffectControl;

namespace GaleBlade.Game.Tests.level;

public class GameCtrlTests
{
    [Theory]
    [InlineData("level0", 172, 0)]
    [InlineData("level1", 116, 1)]
    public void TheStartLevelLoadsBesideTheMainSceneWithTheHeroAndEverySquadInOneFrame(string level, int enemies, int currentLv)
    {
        var engine = FreshGame.Content(seed: 3, level);
        var frames = 0;
        // Stops in the very frame in which the level appears, or after ten frames, when the checks
        // below fail.
        while (Scenes.GetSceneByName(level) is null && frames < 10)
        {
            engine.Frame(EngineDriver.Step);
            frames++;
        }

        // Checked in the frame in which the level arrived.
        var game = GameCtrl.instance;
        var scene = Scenes.GetSceneByName(level)!;
        Assert.NotNull(Scenes.GetSceneByName(MainScene.Name));
        Assert.Equal(2, Scenes.LoadedScenes.Count);
        Assert.Same(scene, Scenes.ActiveScene);
        Assert.Same(scene, game.levelScene);
        Assert.Equal(currentLv, game.currentLv);

        Assert.Equal(PlayerState.idle, game.playerSelf.state);
        Assert.Same(scene, game.playerSelf.SceneObject.Scene);
        Assert.Equal(SceneObject.Find("spawnPoint")!.Node.Position, game.playerSelf.Node.Position);

        Assert.Equal(enemies, game.playerAIs.Count);
        Assert.All(game.playerAIs, ai =>
        {
            Assert.Equal(PlayerType.ai, ai.type);
            // Entered idle before its first frame, and in that frame already swung or started chasing if the hero was near.
            var d = Vector3.Distance(ai.Node.Position, game.playerSelf.Node.Position);
            // The nearer rule wins. A melee enemy swings within 0.8 * 4.5 = 3.6 and a caster
            // within 0.8 * 29 = 23.2; beyond that both give chase up to 29, and farther out they
            // stay idle.
            var expected = d < 0.8f * ai.attackRange ? PlayerState.attack : d < 29f ? PlayerState.walk : PlayerState.idle;
            Assert.Equal(expected, ai.state);
            Assert.Same(scene, ai.SceneObject.Scene);
        });
    }

    [Fact]
    public void EachSquadIsLaidOutFromItsCornerFacingForward()
    {
        GameStart.Create();
        var game = GameCtrl.instance;
        var corner = SceneObject.Find("spawnAIPoint0")!.Node.Position;

        // The first squad on level0 is the 6 x 6 block at spawnAIPoint0, listed row by row of i.
        for (var i = 0; i < 6; i++)
        {
            for (var j = 0; j < 6; j++)
            {
                var enemy = game.playerAIs[i * 6 + j];
                Assert.Equal(corner + new Vector3(1.2f * i, 0f, 1.2f * j), enemy.Node.Position);
                Assert.Equal(Vector3.UnitZ, enemy.Node.Forward);
            }
        }

        // The last enemy, i = j = 5, stands 5 * 1.2 = 6 from the corner on both axes. It is
        // compared to four decimals because the subtraction rounds.
        Assert.Equal(6f, game.playerAIs[35].Node.Position.X - corner.X, 4);
        Assert.Equal(6f, game.playerAIs[35].Node.Position.Z - corner.Z, 4);
    }

    /// <summary>
    /// The mixes add up to the totals of the levels: 122 + 50 = 172 and 32 + 84 = 116. A type
    /// without squads, negative ones included, adds nobody and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 122, 50)]
    [InlineData(1, 32, 84)]
    [InlineData(2, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void EachLevelTypeHasItsMixOfMeleeAndRangedEnemies(int levelType, int melee, int ranged)
    {
        GameStart.Create();
        var game = GameCtrl.instance;
        // Empties the list and not the scene, so the counts below cover just the enemies added by
        // this call.
        game.playerAIs.Clear();

        game.AddAI(levelType);

        Assert.Equal(melee, game.playerAIs.Count(ai => ai.weaponType != WeaponType.fireBall));
        Assert.Equal(ranged, game.playerAIs.Count(ai => ai.weaponType == WeaponType.fireBall));
    }

    /// <summary>
    /// Spawning two balls per caster, 100 on level0, must be served wholly from objects made at the
    /// start. If the pool had to grow, one of the two totals would change.
    /// </summary>
    [Theory]
    [InlineData("level0", 50)]
    [InlineData("level1", 84)]
    public void ALevelStartsWithTwoFireBallsAndTheirGlowsReadyForEveryCaster(string level, int casters)
    {
        GameStart.Create(level);
        var pooler = ObjectPooler.instance;
        var effects = EffectManager.Instance;
        var objects = pooler.pooledObjects.Count;
        // Effects in use plus effects parked. Taking one from the pool moves it from one count to
        // the other and leaves the sum alone, so a larger sum means a new instance was built.
        var instances = effects.Effects.Count + effects.Pool.ParkedCount;
        var caster = GameCtrl.instance.playerAIs.First(ai => ai.weaponType == WeaponType.fireBall);

        for (var i = 0; i < 2 * casters; i++)
            pooler.Spawn(PoolType.fireBall, new Vector3(i, 1f, 0f), Quaternion.Identity).GetComponent<FireBall>()!.Init(caster);

        Assert.Equal(objects, pooler.pooledObjects.Count);
        Assert.Equal(instances, effects.Effects.Count + effects.Pool.ParkedCount);
    }

    [Theory]
    [InlineData("level0", 50)]
    [InlineData("level1", 84)]
    public void EveryCasterCanWindUpAtOnceOnGathersFromThePoolAndTheUnloadPutsThemAway(string level, int casters)
    {
        var engine = GameStart.Create(level);
        var effects = EffectManager.Instance;
        var instances = effects.Effects.Count + effects.Pool.ParkedCount;

        // Those already casting keep the gather they have.
        foreach (var caster in GameCtrl.instance.playerAIs.Where(ai => ai.weaponType == WeaponType.fireBall && ai.state != PlayerState.attack))
            caster.SetState(PlayerState.attack);

        Assert.Equal(casters, effects.Effects.Count(effect => effect.Name == EffectNames.CastGather && !effect.finished));
        Assert.Equal(instances, effects.Effects.Count + effects.Pool.ParkedCount);
        Scenes.UnloadAsync(GameCtrl.instance.levelScene!);
        // The unload is asynchronous, so frames have to run before its results can be checked.
        engine.Frames(2);
        Assert.DoesNotContain(effects.Effects, effect => effect.Name == EffectNames.CastGather);
    }

    /// <summary>
    /// Pooled objects outlive the level: they are switched off and not destroyed, while the main
    /// scene stays loaded.
    /// </summary>
    [Fact]
    public void UnloadingTheLevelPutsAwayEveryPooledObject()
    {
        var engine = GameStart.Create();
        var portal = ObjectPooler.instance.Spawn(PoolType.portal);
        var fireBall = ObjectPooler.instance.Spawn(PoolType.fireBall, new Vector3(1f, 1f, 1f), Quaternion.Identity);

        Scenes.UnloadAsync(GameCtrl.instance.levelScene!);
        engine.Frames(2);

        Assert.False(portal.ActiveSelf);
        Assert.False(fireBall.ActiveSelf);
        Assert.Null(GameCtrl.instance.levelScene);
        Assert.NotNull(Scenes.GetSceneByName(MainScene.Name));
    }

    /// <summary>
    /// The name is refused while the content is being set up, before a frame has run.
    /// </summary>
    [Fact]
    public void AnUnknownStartLevelIsRefused() =>
        Assert.Throws<ArgumentException>(() => FreshGame.Content(1, "level2"));
}
