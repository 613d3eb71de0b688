/*
 * Pins down the conventions for rotations and the transform hierarchy: angles in degrees, turns
 * applied in z, x, y order, +z as forward, and a child's world values derived from its parent's
 * scale, turn and position. Tests that build scene objects call TestWorld.Create first, and the
 * engine it makes is then reached through the static Engine.Current. Sharing that engine is why
 * the class sits in the "Engine" collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 0f, 15f)]
    [InlineData(0f, 270f, 180f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Vector3 back = Rotation.ToEuler(q);
        Assert.True(Rotation.Angle(q, Rotation.Euler(back)) < 0.01f, $"({x},{y},{z}) came back as {back}");
        // Compared component by component, so ToEuler has to answer within 0 to 360: 350 may not
        // come back as -10, nor 300 as -60.
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Euler_turns_apply_z_then_x_then_y()
    {
        // Z first: +x goes to +y; then X by 90: +y goes to +z; then Y by 90: +z goes to +x.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotation.Euler(90f, 90f, 90f)));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, 90f, 0f)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90f, 0f, 0f)));
    }

    [Fact]
    public void Children_follow_their_parent_in_world_space()
    {
        TestWorld.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 1f);

        // Local (0, 1, 1) is scaled by 2 to (0, 2, 2), turned 90 about y to (2, 2, 0), then
        // shifted by the parent's (10, 0, 0).
        Near(new Vector3(12f, 2f, 0f), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10f, 0f, -4f);
        // The setter undoes those steps in reverse: less the parent's position (0, 0, -4), turned
        // back (4, 0, 0), divided by the scale (2, 0, 0).
        Near(new Vector3(2f, 0f, 0f), child.Transform.LocalPosition);

        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(0f, 0f, -4f), child.Transform.Position);
        Assert.Same(child, parent.FindChild("child"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        TestWorld.Create();
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(0f, 0f, 5f);
        a.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var obj = new SceneObject("obj");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);

        obj.Transform.SetParent(a.Transform);
        // The local values are recomputed on attaching, so neither the parent's offset of 5 nor
        // its 45 degree turn shows in world space.
        Near(new Vector3(1f, 2f, 3f), obj.Transform.Position);
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, obj.Transform.Rotation), 2);

        obj.Transform.SetParent(null, worldPositionStays: false);
        Assert.Contains(obj, Engine.Current.Roots);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Moving_along_own_axes_follows_the_turn()
    {
        TestWorld.Create();
        var obj = new SceneObject("runner");
        obj.Transform.Rotate(0f, 90f, 0f);
        obj.Transform.Translate(0f, 0f, 3f);
        Near(new Vector3(3f, 0f, 0f), obj.Transform.Position);

        obj.Transform.Translate(new Vector3(0f, 0f, 1f), Space.World);
        Near(new Vector3(3f, 0f, 1f), obj.Transform.Position);

        obj.Transform.Rotate(new Vector3(0f, 90f, 0f), Space.World);
        // Both turns are about y, so they add up to 180 degrees and +z ends at -z.
        Near(-Vector3.UnitZ, obj.Transform.Forward);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_keeps_up_up()
    {
        TestWorld.Create();
        var cam = new SceneObject("cam");
        cam.Transform.Position = new Vector3(0f, 5f, -10f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 10f));
        Near(Vector3.Normalize(new Vector3(0f, -5f, 20f)), cam.Transform.Forward);
        // The view drops 5 over 20, so Up.Y is 20 / 20.6, about 0.97.
        Assert.True(cam.Transform.Up.Y > 0.9f);
        Near(Vector3.UnitX, cam.Transform.Right);

        // Straight overhead the view direction is parallel to world up, so the two give no
        // sideways axis; forward must still come out right.
        cam.Transform.LookAt(new Vector3(0f, 100f, -10f));
        Near(Vector3.UnitY, cam.Transform.Forward);
    }

    [Fact]
    public void Slerp_halfway_is_half_the_turn()
    {
        Quaternion half = Rotation.Slerp(Quaternion.Identity, Rotation.Euler(0f, 90f, 0f), 0.5f);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, half), 2);
        // A factor of 7 stops at the end turn; carried on, it would reach 630 degrees, which is
        // half a turn away from 90.
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 90f, 0f), Rotation.Slerp(Quaternion.Identity, Rotation.Euler(0f, 90f, 0f), 7f)) < 0.01f);
    }
}
