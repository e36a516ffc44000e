using GaleBlade.Engine;

/// <summary>
/// The experience bar: one point per enemy death, full after 72. The kill that brings the points to
/// exactly 72 is the level-up: the label reads "1", the skill panel opens and the hero stands still.
/// </summary>
public sealed class BattleExp : Behaviour
{
    public const float LevelUpExp = 72f;
    /// <summary>Length of the full fill in reference pixels: a slim strip along most of the top edge.</summary>
    public const float FullWidth = 880f;
    public const float FillHeight = 12f;
    public const string LevelUpText = "1";

    public CanvasGroup cg = null!;
    public TextLabel txtLv = null!;
    /// <summary>The fill; anchored by its left edge, so it grows to the right.</summary>
    public Image process = null!;

    string levelZeroText = "";

    // Taken at creation: the first level's load shows the bar before this behaviour's first frame.
    protected override void OnCreate() => levelZeroText = txtLv.Text;

    public void Show()
    {
        cg.Alpha = 1f;
        cg.Interactable = true;
        cg.BlocksTouches = true;
        // A restart takes the points back below the level-up; the label must not keep the last run's level.
        if (GameCtrl.instance.myExp < LevelUpExp) txtLv.Text = levelZeroText;
        SetExpLength();
    }

    public void Hide()
    {
        cg.Alpha = 0f;
        cg.Interactable = false;
        cg.BlocksTouches = false;
    }

    public void SetExpLength()
    {
        var width = Mathx.Clamp01(GameCtrl.instance.myExp / LevelUpExp) * FullWidth;
        process.GetComponent<RectNode>()!.SizeDelta = new Vector2(width, FillHeight);
    }

    public void AddExp()
    {
        var game = GameCtrl.instance;
        game.myExp += 1f;
        SetExpLength();
        // Exactly 72: later kills keep counting without opening the panel again.
        if (game.myExp != LevelUpExp) return;
        Sound.Play(SoundCues.LevelUp);
        txtLv.Text = LevelUpText;
        GamePanel.instance.selectSkill.Show();
        game.playerSelf.SetState(PlayerState.idle);
    }
}
