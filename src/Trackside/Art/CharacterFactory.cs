using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Builds a runner's body as jointed low-poly parts under one root at the feet: hips, spine,
/// head, arms with hands, legs with shoes, each pivoting at its joint so <see cref="CharacterPose"/>
/// can pose it, and one loose part (a ponytail, a backpack, a tail) that swings after the body.
/// The look's build sets every length, so the three stand apart by shape as well as colour.
/// </summary>
public static class CharacterFactory
{
    public static SceneObject Build(CharacterLook look, Transform parent)
    {
        BodyShape body = look.Body;
        var root = new SceneObject(look.Name, parent);
        root.AddComponent<Animator>();
        var pose = root.AddComponent<CharacterPose>();
        pose.Body = body;

        SceneObject hips = Joint("hips", root.Transform, new Vector3(0f, body.HipHeight, 0f));
        Part(look, hips, "pelvis", CharacterParts.Pelvis(look));
        SceneObject spine = Joint("spine", hips.Transform, new Vector3(0f, 0.08f, 0f));
        Part(look, spine, "torso", CharacterParts.Torso(look));
        SceneObject neck = Joint("neck", spine.Transform, new Vector3(0f, body.Torso.Y + 0.04f, 0f));
        Part(look, neck, "headmesh", CharacterHead.Build(look));

        pose.Hips = hips.Transform;
        pose.Spine = spine.Transform;
        pose.Neck = neck.Transform;
        (pose.ShoulderLeft, pose.ElbowLeft) = Arm("left", spine.Transform, -1f, look);
        (pose.ShoulderRight, pose.ElbowRight) = Arm("right", spine.Transform, 1f, look);
        (pose.HipLeft, pose.KneeLeft, pose.FootLeft) = Leg("left", hips.Transform, -1f, look);
        (pose.HipRight, pose.KneeRight, pose.FootRight) = Leg("right", hips.Transform, 1f, look);
        pose.Dangle = LoosePart(look, hips.Transform, spine.Transform, neck.Transform);
        // A ponytail hangs free; a backpack's straps and a tail hold them mostly to the body.
        pose.DangleHang = look.Ponytail ? 1f : 0.25f;
        return root;
    }

    private static (Transform Shoulder, Transform Elbow) Arm(string side, Transform spine, float sign, CharacterLook look)
    {
        BodyShape body = look.Body;
        SceneObject shoulder = Joint("shoulder" + side, spine,
            new Vector3((body.ShoulderHalfWidth + body.LimbThickness * 0.3f) * sign, body.Torso.Y - 0.07f, 0f));
        Part(look, shoulder, "upperarm" + side, CharacterParts.UpperArm(look));
        SceneObject elbow = Joint("elbow" + side, shoulder.Transform, new Vector3(0f, -body.UpperArmLength, 0f));
        Part(look, elbow, "forearm" + side, CharacterParts.Forearm(look, sign));
        return (shoulder.Transform, elbow.Transform);
    }

    private static (Transform Hip, Transform Knee, Transform Foot) Leg(string side, Transform hips, float sign, CharacterLook look)
    {
        BodyShape body = look.Body;
        SceneObject hip = Joint("hip" + side, hips, new Vector3(body.HipHalfWidth * sign, -BodyShape.HipDrop, 0f));
        Part(look, hip, "thigh" + side, CharacterParts.Thigh(look));
        SceneObject knee = Joint("knee" + side, hip.Transform, new Vector3(0f, -body.ThighLength, 0f));
        Part(look, knee, "shin" + side, CharacterParts.Shin(look));
        SceneObject foot = Joint("foot" + side, knee.Transform, new Vector3(0f, -body.ShinLength, 0f));
        Part(look, foot, "shoe" + side, CharacterParts.Shoe(look));
        return (hip.Transform, knee.Transform, foot.Transform);
    }

    // The ponytail hangs from the back of the head, the backpack from the shoulders, a tail or a coat's tail from the seat.
    private static Transform LoosePart(CharacterLook look, Transform hips, Transform spine, Transform neck)
    {
        BodyShape body = look.Body;
        if (look.Ponytail)
            return Loose(look, neck, "ponytail", new Vector3(0f, body.HeadRadius * 1.95f, -body.HeadRadius * 0.85f), CharacterParts.Ponytail(look));
        if (look.Backpack)
            return Loose(look, spine, "backpack", new Vector3(0f, body.Torso.Y - 0.04f, -body.Torso.Z * 0.5f), CharacterParts.Backpack(look));
        if (look.Ears)
            return Loose(look, hips, "tail", new Vector3(0f, -0.02f, -body.Torso.Z * 0.5f), CharacterParts.Tail(look));
        return Loose(look, hips, "coattail", new Vector3(0f, 0.06f, -body.Torso.Z * 0.46f), CharacterParts.CoatTail(look));
    }

    private static Transform Loose(CharacterLook look, Transform parent, string name, Vector3 at, MeshBuilder mesh)
    {
        SceneObject joint = Joint(name, parent, at);
        Part(look, joint, name + "mesh", mesh);
        return joint.Transform;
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
