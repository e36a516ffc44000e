// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

public sealed class FireBall : Behaviour
{
    [NonSerialized] public BulletFlyType flyType;
    [NonSerialized] public Vector3 initPos;
    [NonSerialized] public float flySpeed;

    public void Init(Player src) { }

    public void ChangeRotation(Vector3 pos, Quaternion rot) { }
}
