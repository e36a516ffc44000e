/// <summary>Knocked back by a blow it survived: slides away from the blow and stands again once nearly still. Enemies only.</summary>
public sealed class HitState : BaseState
{
    public HitState(Player player) : base(player) { }

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        // Left true for good: the animator replays the flinch on every new write.
        player.animator.SetBool(FighterParameters.Hit, true);
        player.SceneObject.Layer = LayerAndTag.LayerAIHit;
        player.body.Velocity = player.hitFlyPushWay * KnockbackTuning.KnockBackSpeed(player.weaponData);
        player.FaceHitSource();
    }

    public override void OnStateExit() => player.SceneObject.Layer = LayerAndTag.LayerAI;

    public override void OnStateUpdate() => HandleInputAI();

    public void HandleInputAI()
    {
        if (player.CheckAIDie()) return;
        if (player.body.Velocity.Length() < KnockbackTuning.StandSpeed) player.SetState(PlayerState.idle);
    }
}
