namespace GaleBlade.Engine.Tests.Animation;

/// <summary>A character root with an animator and a rig "Hips/Arm", plus a child object that must not receive clip events.</summary>
sealed class TestRig
{
    public TestRig(AnimatorController? controller, SceneObject? root = null)
    {
        Root = root ?? new SceneObject("fighter");
        var hips = new SceneObject("Hips", Root);
        Arm = new SceneObject("Arm", hips).Node;
        Arm.LocalRotation = Clips.Yaw(-30f);
        Weapon = new SceneObject("Weapon", Arm.SceneObject);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public SceneObject Root { get; }
    public Node Arm { get; }
    public SceneObject Weapon { get; }
    public Animator Animator { get; }

    public float ArmYaw => Clips.YawOf(Arm);
}
