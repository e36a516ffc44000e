using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// A drum that blows up when it touches an enemy: the props around it are blasted away, and every calm
/// enemy in reach is thrown along the drum's own heading. Without a calm enemy in reach it stays whole.
/// </summary>
public sealed class OilDrum : SceneToolBase
{
    /// <summary>Looked up when the component is made and switched on whenever the drum is active.</summary>
    [NonSerialized] public CapsuleCollider? col;
    public float radius = 5f;
    /// <summary>Explosion force given to the other props.</summary>
    public float power = 10f;
    /// <summary>How far below the drum the blast is centred for the props: it lifts them.</summary>
    public float upPower = 3f;

    readonly List<Collider> inReach = [];

    protected override void OnCreate() => col = GetComponent<CapsuleCollider>();

    protected override void OnEnable() => ColliderSwitch.On(col);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Other.SceneObject.CompareTag(LayerAndTag.TagAI)) return;

        var centre = Node.Position;
        var count = Physics.OverlapSphere(centre, radius, inReach);
        var threwEnemy = false;
        for (var i = 0; i < count; i++)
        {
            var found = inReach[i].SceneObject;
            if (found.Layer != LayerAndTag.LayerAI)
            {
                if (found != SceneObject && found.Layer == LayerAndTag.LayerSceneTool)
                {
                    inReach[i].AttachedRigidBody?.AddExplosionForce(power, centre, radius, upPower);
                }
            }
            else if (found.GetComponent<Player>() is { } enemy && enemy.CanHitFly())
            {
                enemy.HitFlyPush(centre, body.Velocity, HitFlyType.oildrum, KnockCause.explosion);
                threwEnemy = true;
            }
        }
        inReach.Clear();
        if (!threwEnemy) return;
        Sound.Play(SoundCues.Blast, centre);
        EffectManager.NewEffect(Node, EffectNames.Explosion, null, null);
        SceneObject.SetActive(false);
    }
}
