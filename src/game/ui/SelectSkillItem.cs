using GaleBlade.Engine;

/// <summary>A choice button on the skill panel. Every choice gives the tornado.</summary>
public sealed class SelectSkillItem : Behaviour
{
    [NonSerialized] public Button btn = null!;

    protected override void OnStart()
    {
        btn = GetComponent<Button>()!;
        btn.Clicked += Onclick;
    }

    public void Onclick()
    {
        GamePanel.instance.selectSkill.Hide();
        GameCtrl.instance.hasTornado = true;
        SdkCtrl.instance.ClickSelect();
    }
}
