using GaleBlade.Engine;

/// <summary>The heads-up display's root: how the rest of the game reaches the experience bar, the skill panel, the screen fade and the death card.</summary>
public sealed class GamePanel : Behaviour
{
    public static GamePanel instance = null!;

    public SelectSkill selectSkill = null!;
    public FadeImage fadeImage = null!;
    public BattleExp battleExp = null!;
    public DeathCard deathCard = null!;

    /// <summary>Whether the skill choice is open; false in a world without a display (the fighter and hit-stop tests).</summary>
    public static bool SkillChoiceShown => instance is { } panel && IsLive(panel) && panel.selectSkill.isShow;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}
