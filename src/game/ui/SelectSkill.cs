using GaleBlade.Engine;

/// <summary>The skill panel. While it is shown the game stands still: time scale 0, and the hero's states ignore touches.</summary>
public sealed class SelectSkill : Behaviour
{
    [NonSerialized] public bool isShow;
    [NonSerialized] public CanvasGroup canvasGroup = null!;

    protected override void OnStart() => canvasGroup = GetComponent<CanvasGroup>()!;

    public void Show()
    {
        canvasGroup.Alpha = 1f;
        canvasGroup.Interactable = true;
        canvasGroup.BlocksTouches = true;
        isShow = true;
        Time.TimeScale = 0f;
        SdkCtrl.instance.PopSelect();
    }

    public void Hide()
    {
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksTouches = false;
        isShow = false;
        Time.TimeScale = 1f;
    }
}
