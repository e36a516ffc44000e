using GaleBlade.Engine;

/// <summary>
/// On the main camera: the living hero's mark, a bright ring on the floor under him and a flat silhouette in the
/// same colour wherever walls, props or the crowd hide him or the ring (a <see cref="RenderPass.HiddenOnly"/> pass
/// over his layer, where the ring is too). Both go with his death.
/// </summary>
/// <remarks>Placed after the animators and the physics, where the frame draws the hero.</remarks>
public sealed class HeroMark : Behaviour
{
    public RenderPass silhouette = null!;
    public MeshRenderer ring = null!;

    protected override void OnLateUpdate()
    {
        var hero = CameraCtrl.instance?.LivingPlayer;
        silhouette.Drawn = hero is not null;
        ring.Visible = hero is not null;
        if (hero is not null) ring.Node.Position = hero.Node.Position;
    }

    protected override void OnDisable()
    {
        silhouette.Drawn = false;
        ring.Visible = false;
    }
}
