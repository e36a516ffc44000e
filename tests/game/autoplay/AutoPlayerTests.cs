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
        joystick.Gesture.StateUpdated += gesture => gestures.Add(gesture.State);
        var hero = GameCtrl.instance.playerSelf;
        var start = hero.Node.Position;
        var towardEnemy = Vector3.Normalize(Nearest(GameCtrl.instance.playerAIs, start) - start);

        engine.Seconds(0.4f);

        var moved = hero.Node.Position - start;
        if (joystickOn)
        {
            Assert.Contains(GestureState.Began, gestures);
            Assert.Contains(GestureState.Executing, gestures);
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
