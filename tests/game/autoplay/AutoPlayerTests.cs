namespace GaleBlade.Game.Tests.autoplay;

public class AutoPlayerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeroRunsAtTheNearestEnemyOnlyThroughTheJoystick(bool joystickOn)
    {
        var engine = GameStart.Create();
        AutoPlayer.Join();
        var joystick = InputCtrl.instance.fingerMove;
        joystick.SceneObject.SetActive(joystickOn);
        var gestures = new List<GestureState>();
        var drags = new List<Vector2>();
        joystick.Gesture.StateUpdated += gesture =>
        {
            gestures.Add(gesture.State);
            if (gesture.State == GestureState.Executing) drags.Add(InputCtrl.instance.v2);
        };
        var hero = GameCtrl.instance.playerSelf;
        var start = hero.Node.Position;
        var towardEnemy = Vector3.Normalize(Nearest(GameCtrl.instance.playerAIs, start) - start);

        engine.Seconds(0.4f);

        var moved = hero.Node.Position - start;
        if (joystickOn)
        {
            Assert.Contains(GestureState.Began, gestures);
            // Screen up is world forward: the stick points from the hero to the enemy, all the way, so the hero runs.
            Assert.NotEmpty(drags);
            Assert.All(drags, v2 => Assert.True(v2.Length() >= 0.9f && Vector2.Dot(Vector2.Normalize(v2), new Vector2(towardEnemy.X, towardEnemy.Z)) > 0.95f, $"stick {v2}"));
            Assert.True(Vector3.Dot(moved, towardEnemy) > 2f, $"moved {moved}");
        }
        else
        {
            Assert.Empty(gestures);
            Assert.True(moved.Length() < 0.01f, $"moved {moved}");
        }
    }

    static Vector3 Nearest(List<Player> enemies, Vector3 from)
    {
        var best = enemies[0].Node.Position;
        foreach (var enemy in enemies)
            if (Vector3.Distance(enemy.Node.Position, from) < Vector3.Distance(best, from)) best = enemy.Node.Position;
        return best;
    }
}
