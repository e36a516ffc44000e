// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

public sealed partial class GameCtrl
{
    public void DestroyAI(Player ai) { }

    public void DeletePortal(SceneObject portal) { }
}
