/*
 * Builds a runner as a tree of empty joint objects with box and sphere meshes hung from them.
 * Build makes the root, its Animator and its CharacterPose, then works outward: the hips carry the
 * spine and legs, the spine carries the neck and arms. The joints are handed to the pose, which
 * turns them later, so a mesh must be modelled around its joint's origin to swing correctly.
 * Meshes go through MeshCache under the look's name and the part's name, so building the same look
 * again reuses them.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Builds a runner's body as jointed low-poly parts under one root at the feet: hips, spine,
/// head, arms and legs, each pivoting at its joint so <see cref="CharacterPose"/> can pose it.
/// </summary>
public static class CharacterFactory
{
    /// <summary>
    /// The leg lengths add up to this: 0.9 less the 0.04 drop to the hip joint, less 0.44 and 0.42,
    /// puts the foot joint at y 0, level with the root. CharacterPose repeats the 0.9 when it lifts
    /// the hips, so change both together.
    /// </summary>
    private const float HipHeight = 0.9f;
    private const float ThighLength = 0.44f;
    private const float ShinLength = 0.42f;
    private const float UpperArmLength = 0.3f;
    private const float ForearmLength = 0.3f;

    public static SceneObject Build(CharacterLook look, Transform parent)
    {
        var root = new SceneObject(look.Name, parent);
        root.AddComponent<Animator>();
        // CharacterPose looks up the Animator in its Awake, so the Animator is added first.
        var pose = root.AddComponent<CharacterPose>();

        SceneObject hips = Joint("hips", root.Transform, new Vector3(0f, HipHeight, 0f));
        Part(look, hips, "pelvis", new MeshBuilder().Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.18f, 0.26f), look.Trousers));
        SceneObject spine = Joint("spine", hips.Transform, new Vector3(0f, 0.1f, 0f));
        Part(look, spine, "torso", new MeshBuilder()
            .Box(new Vector3(0f, 0.27f, 0f), new Vector3(0.48f, 0.52f, 0.28f), look.Shirt)
            .Box(new Vector3(0f, 0.3f, 0.145f), new Vector3(0.2f, 0.2f, 0.02f), look.Accent));
        SceneObject neck = Joint("neck", spine.Transform, new Vector3(0f, 0.55f, 0f));
        Part(look, neck, "headmesh", Head(look));

        pose.Hips = hips.Transform;
        pose.Spine = spine.Transform;
        pose.Neck = neck.Transform;
        (pose.ShoulderLeft, pose.ElbowLeft) = Arm("left", spine.Transform, -1f, look);
        (pose.ShoulderRight, pose.ElbowRight) = Arm("right", spine.Transform, 1f, look);
        (pose.HipLeft, pose.KneeLeft, pose.FootLeft) = Leg("left", hips.Transform, -1f, look);
        (pose.HipRight, pose.KneeRight, pose.FootRight) = Leg("right", hips.Transform, 1f, look);
        return root;
    }

    private static MeshBuilder Head(CharacterLook look)
    {
        // The face looks toward +z: the eyes are centred 0.18 out, and their front at 0.195 stands
        // just clear of the 0.2 head sphere, whose surface there is at about 0.185.
        var head = new MeshBuilder()
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.1f, 0.1f), look.Skin)
            .Sphere(new Vector3(0f, 0.24f, 0f), 0.2f, look.Skin, 5)
            .Box(new Vector3(-0.07f, 0.27f, 0.18f), new Vector3(0.05f, 0.06f, 0.03f), new Rgba(30, 30, 36))
            .Box(new Vector3(0.07f, 0.27f, 0.18f), new Vector3(0.05f, 0.06f, 0.03f), new Rgba(30, 30, 36));
        if (look.Cap)
        {
            // The cap replaces the hair. Flattened to 0.6 of its radius it tops out at 0.453, just
            // over the head's 0.44, so the skin does not show through.
            head.Sphere(new Vector3(0f, 0.33f, -0.01f), 0.205f, look.Accent, 4, new Vector3(1f, 0.6f, 1f))
                .Box(new Vector3(0f, 0.34f, 0.2f), new Vector3(0.3f, 0.04f, 0.16f), look.Accent);
        }
        else
        {
            head.Sphere(new Vector3(0f, 0.31f, -0.03f), 0.21f, look.Hair, 4, new Vector3(1.02f, 0.75f, 1f));
        }
        if (look.Ears)
        {
            // Ears take the hair colour and go with either the cap or the hair; the box below the
            // eyes is a muzzle in the accent colour.
            head.Sphere(new Vector3(-0.17f, 0.42f, 0f), 0.07f, look.Hair, 3)
                .Sphere(new Vector3(0.17f, 0.42f, 0f), 0.07f, look.Hair, 3)
                .Box(new Vector3(0f, 0.2f, 0.19f), new Vector3(0.14f, 0.1f, 0.04f), look.Accent);
        }
        return head;
    }

    /// <summary>
    /// The sign mirrors the arm: -1 puts it on the -x side, 1 on +x. Both boxes hang below their
    /// joints, so turning a joint swings the limb from its upper end.
    /// </summary>
    private static (Transform Shoulder, Transform Elbow) Arm(string side, Transform spine, float sign, CharacterLook look)
    {
        SceneObject shoulder = Joint("shoulder" + side, spine, new Vector3(0.3f * sign, 0.47f, 0f));
        Part(look, shoulder, "upperarm" + side, new MeshBuilder()
            .Box(new Vector3(0f, -UpperArmLength * 0.5f, 0f), new Vector3(0.13f, UpperArmLength, 0.13f), look.Shirt));
        SceneObject elbow = Joint("elbow" + side, shoulder.Transform, new Vector3(0f, -UpperArmLength, 0f));
        // The forearm stops at 0.27 and the hand covers 0.25 to 0.35 below the elbow, so the two
        // overlap and leave no gap.
        Part(look, elbow, "forearm" + side, new MeshBuilder()
            .Box(new Vector3(0f, -ForearmLength * 0.45f, 0f), new Vector3(0.11f, ForearmLength * 0.9f, 0.11f), look.Skin)
            .Box(new Vector3(0f, -ForearmLength, 0f), new Vector3(0.12f, 0.1f, 0.12f), look.Skin));
        return (shoulder.Transform, elbow.Transform);
    }

    private static (Transform Hip, Transform Knee, Transform Foot) Leg(string side, Transform hips, float sign, CharacterLook look)
    {
        SceneObject hip = Joint("hip" + side, hips, new Vector3(0.12f * sign, -0.04f, 0f));
        Part(look, hip, "thigh" + side, new MeshBuilder()
            .Box(new Vector3(0f, -ThighLength * 0.5f, 0f), new Vector3(0.17f, ThighLength, 0.18f), look.Trousers));
        SceneObject knee = Joint("knee" + side, hip.Transform, new Vector3(0f, -ThighLength, 0f));
        // The shoe is part of the shin mesh and so turns with the knee. It is centred 0.05
        // forward, which makes the toes point toward +z.
        Part(look, knee, "shin" + side, new MeshBuilder()
            .Box(new Vector3(0f, -ShinLength * 0.5f, 0f), new Vector3(0.15f, ShinLength, 0.16f), look.Trousers)
            .Box(new Vector3(0f, -ShinLength + 0.02f, 0.05f), new Vector3(0.17f, 0.1f, 0.3f), look.Shoes));
        // The foot joint carries no mesh; it only marks a point at the sole that follows the shin.
        SceneObject foot = Joint("foot" + side, knee.Transform, new Vector3(0f, -ShinLength, 0.05f));
        return (hip.Transform, knee.Transform, foot.Transform);
    }

    private static SceneObject Joint(string name, Transform parent, Vector3 localPosition)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = localPosition;
        return joint;
    }

    /// <summary>
    /// The builder arrives already filled, but Build runs only when the key is new. A part name
    /// must therefore be unique within a look, or the second part would get the first one's mesh.
    /// </summary>
    private static void Part(CharacterLook look, SceneObject joint, string name, MeshBuilder mesh)
    {
        var part = new SceneObject(name, joint.Transform);
        part.AddComponent<MeshRenderer>().Mesh = MeshCache.Get(look.Name + "/" + name, () => mesh.Build(name));
    }
}
