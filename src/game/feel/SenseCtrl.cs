// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

public sealed class SenseCtrl : Behaviour
{
    public static SenseCtrl instance = null!;

    public void StartHitSense() { }
}
