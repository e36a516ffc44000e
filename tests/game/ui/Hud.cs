namespace GaleBlade.Game.Tests.ui;

/// <summary>The real game with its heads-up display, the bar shown as the first level's load shows it.</summary>
static class Hud
{
    public static (GameEngine Engine, GamePanel Panel) Start()
    {
        var engine = GameStart.Create();
        engine.Frames(1);
        var panel = GamePanel.instance;
        // No enemies: their blows would start hit-stops, which slow the scaled time the fade runs on.
        var game = GameCtrl.instance;
        foreach (var enemy in game.playerAIs) EngineObject.Destroy(enemy.SceneObject);
        game.playerAIs.Clear();
        panel.battleExp.Show();
        return (engine, panel);
    }

    public static RectNode Fill(this GamePanel panel) => panel.battleExp.process.GetComponent<RectNode>()!;

    public static Vector2 ChoiceButton(this GamePanel panel) =>
        panel.selectSkill.SceneObject.GetComponentInChildren<SelectSkillItem>(includeInactive: true)!.GetComponent<RectNode>()!.ScreenRect.Center;
}
