using GaleBlade.Engine;

/// <summary>The only place the game reports to analytics: four moments of play, fire-and-forget.</summary>
public sealed class SdkCtrl : Behaviour
{
    public static SdkCtrl instance = null!;

    /// <summary>The start of play has been reported; never cleared, so it is reported once in this component's life.</summary>
    [NonSerialized] public bool firstMove;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    public void FirstMove()
    {
        if (firstMove) return;
        firstMove = true;
        Analytics.Client.LevelStarted(GameCtrl.instance.currentLv);
    }

    public void FinishLevel() => Analytics.Client.LevelCompleted(GameCtrl.instance.currentLv);

    public void PopSelect() => Analytics.Client.ContentUnlocked("SelectSkill", -1);

    public void ClickSelect() => Analytics.Client.RoundStarted("wind", -1, -1);
}
