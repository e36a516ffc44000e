using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// An enemy's fire ball: flies straight along its facing until it strikes, or has flown its range, and
/// goes back to the pool. A blow or a tornado turns it back against the enemies.
/// </summary>
public sealed class FireBall : Behaviour
{
    const float Range = 50f;
    const float LaunchSpeed = 10f;
    const float ReflectedSpeed = 20f;
    /// <summary>Looked up when the component is made, so that even the pool's first instance switches it on and off.</summary>
    [NonSerialized] public Collider? col;
    [NonSerialized] public BulletFlyType flyType;
    /// <summary>Where the flown range is measured from: the launch point, or the last reflector.</summary>
    [NonSerialized] public Vector3 initPos;
    [NonSerialized] public float flySpeed;

    protected override void OnCreate() => col = GetComponent<Collider>();

    protected override void OnEnable() => ColliderSwitch.On(col);

    protected override void OnDisable() => ColliderSwitch.OffWithEffects(Node, col);

    /// <summary>Arms a fire ball just taken from the pool at its launch place; <paramref name="src"/> is not needed.</summary>
    public void Init(Player src)
    {
        flySpeed = LaunchSpeed;
        initPos = Node.Position;
        flyType = BulletFlyType.hitPlayer;
        Sound.Play(SoundCues.FireBallCast, initPos);
        EffectManager.AutoEffect(Node, EffectNames.FireBallBullet);
    }

    /// <summary>Turns where it is to fly along <paramref name="rot"/>, faster, against the enemies; the range counts again from <paramref name="pos"/>.</summary>
    public void ChangeRotation(Vector3 pos, Quaternion rot)
    {
        Node.Rotation = rot;
        initPos = pos;
        flyType = BulletFlyType.hitAI;
        flySpeed = ReflectedSpeed;
    }

    protected override void OnUpdate()
    {
        Node.Position += Node.Forward * (Time.DeltaTime * flySpeed);
        if (Vector3.Distance(initPos, Node.Position) > Range) ObjectPooler.instance.Despawn(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (flyType == BulletFlyType.hitAI) HitEnemy(other.SceneObject);
        else HitHero(other.SceneObject);
    }

    void HitEnemy(SceneObject other)
    {
        if (!other.CompareTag(LayerAndTag.TagAI) || other.GetComponent<Player>() is not { } enemy) return;
        // An enemy already reacting lets the ball through, to the next one behind it.
        if (!enemy.CanHitFly()) return;
        Push(enemy);
        EffectManager.AutoEffect(enemy.Node, EffectNames.FireBallHit);
        ObjectPooler.instance.Despawn(SceneObject);
    }

    void HitHero(SceneObject other)
    {
        if (!other.CompareTag(LayerAndTag.TagSelf) || other.GetComponent<Player>() is not { } hero) return;
        if (hero.invicible || hero.state is PlayerState.hit or PlayerState.hitFly or PlayerState.die)
        {
            ObjectPooler.instance.Despawn(SceneObject);
            return;
        }
        hero.AIHitEffect();
        EffectManager.AutoEffect(hero.Node, EffectNames.FireBallHit);
        Push(hero);
        SceneObject.SetActive(false);
    }

    void Push(Player target) => target.HitFlyPush(Node.Position, target.Node.Position - Node.Position, HitFlyType.none, KnockCause.fireBall);
}
