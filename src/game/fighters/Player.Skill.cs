using GaleBlade.Engine;

public sealed partial class Player
{
    const float VolleyHalfAngle = 30f;

    /// <summary>The tornado skill: three tornadoes fan out at −30°, 0° and +30° around the facing.</summary>
    public void UseTornado()
    {
        var e = Node.EulerAngles;
        var q1 = Quat.Euler(e.X, e.Y - VolleyHalfAngle, e.Z);
        var q2 = Quat.Euler(e.X, e.Y + VolleyHalfAngle, e.Z);
        for (var t = 0f; t <= 1f; t += 0.5f)
        {
            var tornado = ObjectPooler.instance.Spawn(PoolType.tornado, Node.Position, Quat.Slerp(q1, q2, t));
            tornado.GetComponent<Tornado>()?.Init(this);
        }
    }
}
