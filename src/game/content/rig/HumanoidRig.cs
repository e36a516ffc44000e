namespace GaleBlade.Game;

/// <summary>
/// Builds a figure under a root: "Skeleton" (child 0) holding the hips and everything below them, and
/// "Body" (child 1) with the skinned mesh. The right fist ("RightWrist") carries the hand node
/// "RightHand", scaled by <see cref="WeaponHold.HandScale"/> for the game's weapon hold; it holds no mesh
/// of its own (a part follows its node's scale) and starts with three children: "RightWeapon" (the grip),
/// "WeaponStart" and "WeaponEnd" (base and tip of a held blade), so a held weapon is its fourth child.
/// </summary>
public static class HumanoidRig
{
    /// <summary>From the elbow down to the middle of the fist.</summary>
    public const float FistDrop = -0.33f;

    /// <summary>Where a held blade starts and ends along a weapon, until a look sets its own.</summary>
    public static readonly Vector3 BladeBase = WeaponHold.Grip + new Vector3(0f, 0f, 0.2f);
    public static readonly Vector3 BladeTip = WeaponHold.Grip + new Vector3(0f, 0f, 1.4f);

    public static SceneObject Create(string name, HumanoidMeshes meshes, Material material)
    {
        var root = new SceneObject(name);
        Build(root, meshes, material);
        return root;
    }

    public static void Build(SceneObject root, HumanoidMeshes meshes, Material material)
    {
        var skeleton = Child(RigNodes.Skeleton, root, Vector3.Zero);
        var body = new SceneObject(RigNodes.Body, root);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.Material = material;
        skin.CastsBlobShadow = true;

        var hips = Child(RigNodes.Hips, skeleton, new Vector3(0f, 0.95f, 0f));
        var torso = Child(RigNodes.Torso, hips, new Vector3(0f, 0.1f, 0f));
        var head = Child(RigNodes.Head, torso, new Vector3(0f, 0.6f, 0f));
        Child(RigNodes.Center, torso, new Vector3(0f, 0.25f, 0f));
        Child(RigNodes.OverHead, skeleton, new Vector3(0f, 2.3f, 0f));

        var leftShoulder = Child(RigNodes.LeftShoulder, torso, new Vector3(-0.33f, 0.48f, 0f));
        var leftElbow = Child(RigNodes.LeftElbow, leftShoulder, new Vector3(0f, -0.32f, 0f));
        var leftHand = Child(RigNodes.LeftHand, leftElbow, new Vector3(0f, FistDrop, 0f));
        Child(RigNodes.LeftWeapon, leftHand, new Vector3(0f, 0f, 0.05f));

        var rightShoulder = Child(RigNodes.RightShoulder, torso, new Vector3(0.33f, 0.48f, 0f));
        var rightElbow = Child(RigNodes.RightElbow, rightShoulder, new Vector3(0f, -0.32f, 0f));
        var rightWrist = Child(RigNodes.RightWrist, rightElbow, new Vector3(0f, FistDrop, 0f));
        var rightHand = Child(RigNodes.RightHand, rightWrist, Vector3.Zero);
        rightHand.Node.LocalRotation = WeaponHold.HandRotation;
        rightHand.Node.LocalScale = new Vector3(WeaponHold.HandScale);
        Child(RigNodes.RightWeapon, rightHand, WeaponHold.InHand(WeaponHold.Grip));
        Child(RigNodes.WeaponStart, rightHand, WeaponHold.InHand(BladeBase));
        Child(RigNodes.WeaponEnd, rightHand, WeaponHold.InHand(BladeTip));

        var (leftHip, leftKnee) = Leg(hips, "Left", -0.12f);
        var (rightHip, rightKnee) = Leg(hips, "Right", 0.12f);

        void Part(Func<HumanoidMeshes, Mesh> piece, Node bone) => skin.AddPart(piece(meshes), bone).Coarser = [.. meshes.Coarser.Select(piece)];
        Part(m => m.Pelvis, hips.Node);
        Part(m => m.Torso, torso.Node);
        Part(m => m.Head, head.Node);
        Part(m => m.UpperArm, leftShoulder.Node);
        Part(m => m.Forearm, leftElbow.Node);
        Part(m => m.UpperArm, rightShoulder.Node);
        Part(m => m.Forearm, rightElbow.Node);
        Part(m => m.Thigh, leftHip.Node);
        Part(m => m.Shin, leftKnee.Node);
        Part(m => m.Thigh, rightHip.Node);
        Part(m => m.Shin, rightKnee.Node);
        for (var i = 0; i < meshes.Extras.Length; i++)
        {
            var extra = meshes.Extras[i];
            var bone = skeleton.Node.FindDeep(extra.Bone) ?? throw new ArgumentException($"The rig has no node '{extra.Bone}'.");
            var at = i;
            Part(m => m.Extras[at].Mesh, bone);
        }
        if (meshes.Coarser.Length > 0) skin.DetailHeights = HumanoidMeshes.DetailHeights[..meshes.Coarser.Length];
    }

    static (SceneObject Hip, SceneObject Knee) Leg(SceneObject hips, string side, float x)
    {
        var hip = Child(side + "Hip", hips, new Vector3(x, -0.06f, 0f));
        var knee = Child(side + "Knee", hip, new Vector3(0f, -0.44f, 0f));
        var foot = Child(side + "Foot", knee, new Vector3(0f, -0.42f, 0.1f));
        Child(side + "BackFoot", foot, new Vector3(0f, 0f, -0.18f));
        return (hip, knee);
    }

    static SceneObject Child(string name, SceneObject parent, Vector3 localPosition)
    {
        var child = new SceneObject(name, parent);
        child.Node.LocalPosition = localPosition;
        return child;
    }
}
