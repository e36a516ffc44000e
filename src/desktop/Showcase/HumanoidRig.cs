/*
 * Assembles a figure by building a tree of named joint nodes and binding each mesh of a
 * HumanoidMeshes to one of them through a single skinned renderer. Create places the root, lays
 * out the joints from the hips outwards and then adds the parts; Child makes each joint. Turning a
 * joint carries everything below it, so a shoulder moves its elbow, hand and blade.
 */
using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// A sword-carrying figure of twelve rigid parts on a small rig: root, then "Skeleton" (child 0)
/// holding the hips and everything below them, and "Body" (child 1) with the skinned mesh.
/// </summary>
public static class HumanoidRig
{
    public static SceneObject Create(string name, HumanoidMeshes meshes, Material material, Vector3 position, float yawDegrees)
    {
        var root = new SceneObject(name);
        root.Node.LocalPosition = position;
        root.Node.LocalRotation = Quat.Euler(0f, yawDegrees, 0f);

        // Skeleton must be created before Body, since the order of creation gives them child index
        // 0 and 1.
        var skeleton = Child("Skeleton", root, Vector3.Zero);
        var body = new SceneObject("Body", root);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.Material = material;
        skin.CastsBlobShadow = true;

        // The leg offsets add up to the hip height: 0.95 - 0.06 - 0.44 - 0.44 leaves the sole at
        // 0.01, just above the root's ground level. Changing one of them sinks or lifts the feet.
        var hips = Child("Hips", skeleton, new Vector3(0f, 0.95f, 0f));
        var torso = Child("Torso", hips, new Vector3(0f, 0.1f, 0f));
        var head = Child("Head", torso, new Vector3(0f, 0.6f, 0f));
        var leftShoulder = Child("LeftShoulder", torso, new Vector3(-0.33f, 0.48f, 0f));
        var leftElbow = Child("LeftElbow", leftShoulder, new Vector3(0f, -0.32f, 0f));
        var rightShoulder = Child("RightShoulder", torso, new Vector3(0.33f, 0.48f, 0f));
        var rightElbow = Child("RightElbow", rightShoulder, new Vector3(0f, -0.32f, 0f));
        var rightHand = Child("RightHand", rightElbow, new Vector3(0f, -0.3f, 0f));
        var leftHip = Child("LeftHip", hips, new Vector3(-0.12f, -0.06f, 0f));
        var leftKnee = Child("LeftKnee", leftHip, new Vector3(0f, -0.44f, 0f));
        var rightHip = Child("RightHip", hips, new Vector3(0.12f, -0.06f, 0f));
        var rightKnee = Child("RightKnee", rightHip, new Vector3(0f, -0.44f, 0f));

        skin.AddPart(meshes.Pelvis, hips.Node);
        skin.AddPart(meshes.Torso, torso.Node);
        skin.AddPart(meshes.Head, head.Node);
        // Left and right limbs share one mesh and differ only in the node that carries it.
        skin.AddPart(meshes.UpperArm, leftShoulder.Node);
        skin.AddPart(meshes.Forearm, leftElbow.Node);
        skin.AddPart(meshes.UpperArm, rightShoulder.Node);
        skin.AddPart(meshes.Forearm, rightElbow.Node);
        skin.AddPart(meshes.Blade, rightHand.Node);
        skin.AddPart(meshes.Thigh, leftHip.Node);
        skin.AddPart(meshes.Shin, leftKnee.Node);
        skin.AddPart(meshes.Thigh, rightHip.Node);
        skin.AddPart(meshes.Shin, rightKnee.Node);
        return root;
    }

    static SceneObject Child(string name, SceneObject parent, Vector3 localPosition)
    {
        var child = new SceneObject(name, parent);
        child.Node.LocalPosition = localPosition;
        return child;
    }
}
