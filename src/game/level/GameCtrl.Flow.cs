// PLACEHOLDER: replaced at merge
public sealed partial class GameCtrl
{
    public void Restart() { }
}
