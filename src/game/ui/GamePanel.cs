using GaleBlade.Engine;

/// <summary>The heads-up display's root: how the rest of the game reaches the experience bar, the skill panel and the screen fade.</summary>
public sealed class GamePanel : Behaviour
{
    public static GamePanel instance = null!;

    public SelectSkill selectSkill = null!;
    public FadeImage fadeImage = null!;
    public BattleExp battleExp = null!;

    protected override void OnCreate() => instance = this;
}
