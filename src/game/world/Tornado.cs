using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// The tornado skill's whirlwind: travels straight ahead along the ground, knocks flying every calm
/// enemy it passes over, turns back every fire ball it passes over, and goes back to the pool after
/// a fixed distance. Each tornado object sweeps an enemy once for good, also on its later flights.
/// </summary>
public sealed class Tornado : Behaviour
{
    const float Speed = 10f;
    const float SweepRadius = 2f;
    const float FlightDistance = 25f;

    /// <summary>Looked up when the component is made, so that even the pool's first instance switches it on and off.</summary>
    [NonSerialized] public CapsuleCollider? col;
    /// <summary>Where the current flight started.</summary>
    [NonSerialized] public Vector3 initPos;
    /// <summary>The enemies this tornado object has swept, and the fire balls it has turned on this flight.</summary>
    [NonSerialized] public List<SceneObject> hitList = [];

    readonly List<Collider> swept = [];

    /// <summary>Puts the component on the pool's tornado prototype; a prototype that already has one is left as it is.</summary>
    public static void Attach(SceneObject tornadoPrototype)
    {
        if (tornadoPrototype.GetComponent<Tornado>() is null) tornadoPrototype.AddComponent<Tornado>();
    }

    protected override void OnCreate() => col = GetComponent<CapsuleCollider>();

    protected override void OnEnable() => ColliderSwitch.On(col);

    protected override void OnDisable() => ColliderSwitch.OffWithEffects(Node, col);

    /// <summary>Starts a flight from where the pool placed it; <paramref name="src"/> is not needed.</summary>
    public void Init(Player src)
    {
        initPos = Node.Position;
        Sound.Play(SoundCues.Tornado, initPos);
        // The pool hands out the same few fire balls again and again: one turned on an earlier flight
        // must be turned again on this one. Enemies stay on the list, but the destroyed ones go: they can
        // never be swept again, and kept they would hold every level's dead for the rest of the game.
        hitList.RemoveAll(static obj => obj.CompareTag(LayerAndTag.TagFireBall) || !IsLive(obj));
        EffectManager.AutoEffect(Node, EffectNames.Tornado);
    }

    protected override void OnUpdate()
    {
        Node.Position += Node.Forward * (Time.DeltaTime * Speed);
        var at = Node.Position;
        TurnFireBalls(at);
        ThrowEnemies(at);
        if (Vector3.Distance(at, initPos) > FlightDistance)
        {
            EffectManager.Finish(Node, EffectNames.Tornado);
            ObjectPooler.instance.Despawn(SceneObject);
        }
    }

    void TurnFireBalls(Vector3 at)
    {
        var count = Physics.OverlapSphere(at, SweepRadius, swept, LayerAndTag.MaskBullet);
        for (var i = 0; i < count; i++)
        {
            var obj = swept[i].SceneObject;
            if (!obj.CompareTag(LayerAndTag.TagFireBall) || hitList.Contains(obj)) continue;
            var own = Node.EulerAngles;
            var heading = Quat.Euler(own.X, own.Y + Rng.Range(-10, 10), own.Z);
            obj.GetComponent<FireBall>()?.ChangeRotation(at, heading);
            hitList.Add(obj);
        }
    }

    void ThrowEnemies(Vector3 at)
    {
        var count = Physics.OverlapSphere(at, SweepRadius, swept, LayerAndTag.MaskAI);
        for (var i = 0; i < count; i++)
        {
            var obj = swept[i].SceneObject;
            // Enemies already flying, lying, getting up or dead are passed over, and stay off the list.
            if (obj.GetComponent<Player>() is not { state: PlayerState.idle or PlayerState.walk or PlayerState.attack } enemy) continue;
            if (hitList.Contains(obj)) continue;
            enemy.PlayerHitEffect();
            enemy.HitFlyPush(at, enemy.Node.Position - at, HitFlyType.none, KnockCause.tornado);
            hitList.Add(obj);
        }
    }
}
