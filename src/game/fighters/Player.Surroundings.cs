using EffectControl;

public sealed partial class Player
{
    const float PortalReach = 2f;

    // One buffer for every fighter's queries: they run one at a time on the main thread, and nothing is made per blow.
    static readonly List<Collider> nearby = [];

    /// <summary>Props within reach of the hero's blow fly off, level ones fastest.</summary>
    void HitSceneTool()
    {
        var p = Node.Position;
        Physics.OverlapSphere(p, attackRange, nearby, LayerAndTag.MaskSceneTool);
        for (var i = 0; i < nearby.Count; i++)
        {
            var prop = nearby[i];
            var offset = prop.Node.Position - p;
            var n = offset.LengthSquared() > 0f ? Vector3.Normalize(offset) : Vector3.Zero;
            // Not normalised again: a prop above or below the blade takes only the flat share of the speed.
            var body = prop.AttachedRigidBody;
            if (body is not null) body.Velocity = new Vector3(n.X, 0f, n.Z) * GlobalVar.hitFlySceneToolVelocity;
            EffectManager.NewEffect(prop.Node, EffectNames.HitSlash, null, null);
        }
        nearby.Clear();
    }

    /// <summary>Fire balls within reach of the hero's blow are sent back along the hero's facing.</summary>
    void HitBullet()
    {
        Physics.OverlapSphere(Node.Position, attackRange, nearby, LayerAndTag.MaskBullet);
        for (var i = 0; i < nearby.Count; i++)
        {
            var ball = nearby[i].SceneObject;
            if (ball.CompareTag(LayerAndTag.TagFireBall)) ball.GetComponent<FireBall>()?.ChangeRotation(Node.Position, Node.Rotation);
        }
        nearby.Clear();
    }

    /// <summary>Every frame: the hero standing at the portal leaves the level.</summary>
    void CheckPortal()
    {
        if (type != PlayerType.player) return;
        Physics.OverlapSphere(Node.Position, PortalReach, nearby);
        for (var i = 0; i < nearby.Count; i++)
        {
            var portal = nearby[i].SceneObject;
            if (portal.CompareTag(ObjectTags.Portal)) GameCtrl.instance.DeletePortal(portal);
        }
        nearby.Clear();
    }
}
