using System.Numerics;
using Platform;
using TestSupport;
using Trackside.Art;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class CharacterRigTests
{
    public static readonly TheoryData<string> Looks = new() { CharacterNames.Hero, CharacterNames.Girl, CharacterNames.Bear };

    private static CharacterLook LookOf(string name) =>
        name == CharacterNames.Hero ? CharacterLook.Hero : name == CharacterNames.Girl ? CharacterLook.Girl : CharacterLook.Bear;

    // The runner finds the feet (the sneakers go on them), the opening and the ending put coins and
    // the prize in the hands below the elbows, and every joint the pose turns must be there.
    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_character_has_the_joints_the_game_and_its_pose_reach_for(string name)
    {
        GameWorld.Create();
        SceneObject figure = CharacterFactory.Build(LookOf(name), new SceneObject("holder").Transform);
        CharacterPose pose = figure.GetComponent<CharacterPose>()!;
        Assert.Equal(name, figure.Name);
        Transform?[] joints =
        {
            pose.Hips, pose.Spine, pose.Neck, pose.ShoulderLeft, pose.ElbowLeft, pose.ShoulderRight, pose.ElbowRight,
            pose.HipLeft, pose.KneeLeft, pose.FootLeft, pose.HipRight, pose.KneeRight, pose.FootRight, pose.Dangle,
        };
        Assert.All(joints, joint => Assert.True(joint is not null && joint.IsChildOf(figure.Transform)));
        Assert.Equal("footleft", pose.FootLeft!.SceneObject.Name);
        Assert.Equal("footright", pose.FootRight!.SceneObject.Name);
        Assert.NotNull(pose.FootLeft.Find("shoeleft"));
        Assert.NotNull(pose.ElbowRight!.Find("forearmright"));
    }

    // Standing, the soles meet the ground; riding, whatever the build, they meet the deck the runner lifts them onto.
    [Theory]
    [MemberData(nameof(Looks))]
    public void The_soles_stand_on_the_ground_and_on_the_board(string name)
    {
        Engine engine = GameWorld.Create();
        SceneObject figure = CharacterFactory.Build(LookOf(name), new SceneObject("holder").Transform);
        Animator animator = figure.GetComponent<Animator>()!;
        engine.Run(60);
        Assert.InRange(LowestPoint(figure, "shoe"), -0.02f, 0.02f);

        animator.SetBool(AnimParams.Running, true);
        animator.SetBool(AnimParams.OnBoard, true);
        engine.Run(60);
        Assert.InRange(LowestPoint(figure, "shoe"), -0.19f, -0.1f);
    }

    // The lowest world height of the parts whose names start with the prefix.
    private static float LowestPoint(SceneObject node, string partPrefix)
    {
        float lowest = float.MaxValue;
        if (node.Name.StartsWith(partPrefix, StringComparison.Ordinal) && node.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
        {
            Matrix4x4 toWorld = node.Transform.LocalToWorld;
            foreach (Vector3 v in mesh.Vertices)
                lowest = MathF.Min(lowest, Vector3.Transform(v, toWorld).Y);
        }
        for (int i = 0; i < node.Transform.ChildCount; i++)
            lowest = MathF.Min(lowest, LowestPoint(node.Transform.GetChild(i).SceneObject, partPrefix));
        return lowest;
    }
}
