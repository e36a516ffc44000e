// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

public sealed partial class Player
{
    public void PlayerHitEffect() { }

    public void HitFlyPush(Vector3 pos, Vector3 v, HitFlyType flyType) { }
}
