using GaleBlade.Engine;

/// <summary>The level's way out: the hero's sphere check finds its collider while it is on.</summary>
public sealed class Portal : Behaviour
{
    /// <summary>Looked up when the component is made, so that the pool's first portal can be entered too.</summary>
    [NonSerialized] public Collider? col;

    protected override void OnCreate() => col = GetComponent<Collider>();

    protected override void OnEnable() => ColliderSwitch.On(col);

    protected override void OnDisable() => Disable();

    /// <summary>Switches the collider off at once, leaving the portal shown and active: it cannot be entered twice.</summary>
    public void Disable() => ColliderSwitch.Off(col);
}
