// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

public sealed class FireBall : Behaviour
{
    public void ChangeRotation(Vector3 pos, Quaternion rot) { }
}
