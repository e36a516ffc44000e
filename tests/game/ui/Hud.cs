namespace GaleBlade.Game.Tests.ui;

/// <summary>The real game with its heads-up display, the bar shown as the first level's load shows it.</summary>
static class Hud
{
    public static (GameEngine Engine, GamePanel Panel) Start()
    {
        var engine = GameStart.Create();
        // Built here until the main scene builds it itself.
        var panel = SceneObject.Find("GamePanel")?.GetComponent<GamePanel>()
            ?? HudBuilder.Build(SceneObject.Find("Interface")!.GetComponent<Canvas>()!);
        engine.Frames(1);
        panel.battleExp.Show();
        return (engine, panel);
    }

    public static RectNode Fill(this GamePanel panel) => panel.battleExp.process.GetComponent<RectNode>()!;

    public static Vector2 ChoiceButton(this GamePanel panel) =>
        panel.selectSkill.SceneObject.GetComponentInChildren<SelectSkillItem>(includeInactive: true)!.GetComponent<RectNode>()!.ScreenRect.Center;
}
