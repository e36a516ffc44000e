using GaleBlade.Engine;

/// <summary>A wooden prop that knocks over every calm enemy it runs into while moving fast; it is never used up.</summary>
public sealed class Wood : SceneToolBase
{
    const float KnockSpeed = 5f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (body.Velocity.Length() < KnockSpeed) return;
        var other = collision.Other.SceneObject;
        if (!other.CompareTag(LayerAndTag.TagAI) || other.GetComponent<Player>() is not { } enemy || !enemy.CanHitFly()) return;
        enemy.HitFlyPush(Node.Position, body.Velocity, HitFlyType.wood, KnockCause.wood);
    }
}
