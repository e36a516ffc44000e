// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

namespace GaleBlade.Game;

public static class FighterPrototypes
{
    public static SceneObject CreateHero() => Create("Hero", "Self", new Color(0.3f, 0.6f, 1f), staff: false);

    public static SceneObject CreateMeleeEnemy() => Create("MeleeEnemy", "AI", new Color(0.9f, 0.3f, 0.25f), staff: false);

    public static SceneObject CreateRangedEnemy() => Create("RangedEnemy", "AI", new Color(0.7f, 0.3f, 0.9f), staff: true);

    static SceneObject Create(string name, string layer, Color color, bool staff)
    {
        var root = SceneObject.CreatePrototype(name);
        root.Layer = Layers.NameToLayer(layer);
        var body = root.AddComponent<RigidBody>();
        body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        body.Drag = 4f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var controller = new AnimatorController(name);
        foreach (var trigger in new[] { "idle", "walk", "atk", "forceAtk", "hitFly", "hitFlyGround", "hitFlyStand", "die" }) controller.AddTrigger(trigger);
        controller.AddFloat("walkSpeed");
        controller.AddInteger("AttackType");
        controller.AddBool("hit");
        root.AddComponent<Animator>().Controller = controller;

        var skeleton = new SceneObject("Skeleton", root);
        var hand = new SceneObject("RightHand", skeleton);
        hand.Node.LocalPosition = new Vector3(0.35f, 1f, 0f);
        hand.Node.LocalScale = new Vector3(0.01f);
        for (var i = 0; i < 3; i++) new SceneObject($"Finger{i}", hand);
        if (staff) new SceneObject("SM_Wep_Staff", hand);
        var bodyObject = new SceneObject("Body", root);
        var skin = bodyObject.AddComponent<SkinnedMeshRenderer>();
        skin.Material = new Material(ShaderNames.Lit);
        skin.AddPart(new MeshBuilder().AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.5f), color).ToMesh(name), root.Node);

        var anchor = root.AddComponent<EffectAnchor>();
        anchor.RightHand = hand.Node;
        anchor.LeftHand = hand.Node;
        anchor.Center = root.Node;
        return root;
    }
}
