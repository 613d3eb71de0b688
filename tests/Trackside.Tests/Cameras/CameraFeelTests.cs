/*
 * Steps the game a frame at a time and compares the camera with where it was before, so that a
 * jump shows even when the end position is right. The widening tests hold the runner still and set
 * only the run's speed, the glide test plays real moves on an obstacle course, and the shake test
 * measures the rig against the node it rides on. Time.TimeScale is changed along the way to tell
 * game time from frames.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>How the game camera feels in a run: a view that widens with speed, glides after the runner's moves, and shakes when asked.</summary>
[Collection("Game")]
public sealed class CameraFeelTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 1280, 720 }, { 720, 1280 } };

    // Largest sideways or vertical move of the camera, and largest turn, in one 60th of a second.
    private const float MaxMovePerFrame = 0.1f;
    /// <summary>
    /// At 60 frames a second this comes to 60 degrees a second.
    /// </summary>
    private const float MaxTurnPerFrame = 1f;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_view_widens_smoothly_with_speed_up_to_a_few_degrees_on_its_narrower_side(int width, int height)
    {
        (Engine engine, _, _) = CameraWorld.Following(new Vector3(0f, 0.8f, 20f));
        var watch = new ViewWatch(engine, width, height);
        Camera camera = GameSession.Current.CameraRig!.ViewCamera!;
        FieldOfViewFit fit = camera.SceneObject.GetComponent<FieldOfViewFit>()!;
        GameSession.Current.Run.Speed = 16f;
        watch.Seconds(1f);
        // The camera stores a vertical angle, while the 60 degrees belong to the narrower side. At
        // 1280x720 that side is the height, so the angle stays 60; at 720x1280 it is the width,
        // which by perspective makes the vertical angle about 91.5.
        float cruising = FieldOfViewFit.VerticalFor(width, height, 60f);
        Assert.Equal(cruising, camera.FieldOfView, 3);

        GameSession.Current.Run.Speed = fit.FullWideningSpeed;
        float widest = FieldOfViewFit.VerticalFor(width, height, 60f + fit.MaxWidening);
        float last = camera.FieldOfView;
        // Six seconds at the top speed. The lower bound of 0 also forbids narrowing at any step.
        for (int frame = 0; frame < 360; frame++)
        {
            watch.Frames(1);
            Assert.InRange(camera.FieldOfView - last, 0f, 0.2f); // widens, never jumps
            Assert.True(camera.FieldOfView <= widest + 1e-3f, $"{camera.FieldOfView} is past {widest}");
            last = camera.FieldOfView;
        }
        // A stopped run eases the view back, so the width checked next only means something while
        // the run goes on.
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.Equal(widest, camera.FieldOfView, 1);
        Assert.InRange(fit.MaxWidening, 3f, 8f);
        Assert.Equal(fit.MaxWidening, fit.WideningFor(100f)); // far past the top: still only the few degrees
        // Speed 16 gave no widening above and 26 gives half, so an even ramp is full at 36, the
        // speed the next test sets.
        Assert.Equal(fit.MaxWidening * 0.5f, fit.WideningFor(26f), 3);
    }

    [Fact]
    public void The_widening_waits_for_game_time_and_eases_back_once_the_run_stops()
    {
        (Engine engine, _, _) = CameraWorld.Following(new Vector3(0f, 0.8f, 20f));
        Camera camera = GameSession.Current.CameraRig!.ViewCamera!;
        GameSession.Current.Run.Speed = 36f;
        // Frames still run at scale 0 but game time stands still, so 60 of them must not widen the
        // view at all.
        Time.TimeScale = 0f;
        engine.Run(60);
        Assert.Equal(60f, camera.FieldOfView, 3);
        Time.TimeScale = 1f;
        engine.Run(300);
        Assert.True(camera.FieldOfView > 65f, $"{camera.FieldOfView}");
        GameSession.Current.Run.IsRunning = false;
        // One frame after the stop the view must still be wide; only the 300 frames that follow
        // may bring it back to 60.
        engine.Run(1);
        Assert.True(camera.FieldOfView > 65f, "the view snapped back as the run stopped");
        engine.Run(300);
        Assert.Equal(60f, camera.FieldOfView, 1);
    }

    [Theory]
    [InlineData("lane change", 1280, 720)]
    [InlineData("lane change", 720, 1280)]
    [InlineData("jump landing", 1280, 720)]
    [InlineData("jump landing", 720, 1280)]
    [InlineData("drop off the roofs", 1280, 720)]
    [InlineData("drop off the roofs", 720, 1280)]
    public void The_camera_glides_after_the_runner_without_a_jump_between_frames(string move, int width, int height)
    {
        (Engine engine, TrackBuilder track, Runner runner) = TrackWorld.ObstacleCourse();
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        Transform camera = GameSession.Current.CameraRig!.Transform;
        Vector3 lastAt = camera.Position;
        Vector3 lastFacing = camera.Forward;
        float moved = 0f, turned = 0f, travelled = 0f;
        void Watch(float seconds)
        {
            for (int frame = 0; frame < (int)(seconds * 60f); frame++)
            {
                watch.Frames(1);
                Vector3 step = camera.Position - lastAt;
                // Travel along Z is left out, since the camera has to keep pace with the runner;
                // only sideways and vertical steps count.
                float across = new Vector2(step.X, step.Y).Length();
                moved = MathF.Max(moved, across);
                travelled += across;
                // Both rotations are built from facing directions alone, so this measures where
                // the camera points and not any roll about that line.
                turned = MathF.Max(turned, Rotation.Angle(Rotation.LookRotation(lastFacing), Rotation.LookRotation(camera.Forward)));
                lastAt = camera.Position;
                lastFacing = camera.Forward;
            }
        }
        Watch(0.5f);
        if (move == "lane change")
            runner.StartSequence(runner.ChangeLaneLeft());
        else if (move == "jump landing")
            runner.Jump();
        else
            Roofs(track, runner, watch);
        // Roofs runs many frames that Watch does not see. Without a new starting point, that whole
        // stretch would be measured as a single frame's jump.
        lastAt = camera.Position;
        lastFacing = camera.Forward;
        Watch(2f);
        Assert.True(watch.Fault is null, watch.Fault);
        // A camera that never followed would pass both limits below, so it must also have covered
        // some distance.
        Assert.True(travelled > 0.5f, $"the camera hardly followed the {move} ({travelled})");
        Assert.True(moved <= MaxMovePerFrame, $"the camera moved {moved} in one frame");
        Assert.True(turned <= MaxTurnPerFrame, $"the camera turned {turned} degrees in one frame");
    }

    // Up a ramp car onto the roofs of three parked trains, to where the last one ends.
    private static void Roofs(TrackBuilder track, Runner runner, ViewWatch watch)
    {
        float z = runner.Position().Z + 25f;
        TrackWorld.Place(track.RampCarTemplate, 0f, 0.6f, z);
        // The trains stand 8, 16 and 24 past the ramp, and the wait ends 36 past it, leaving the
        // drop to the caller's measured two seconds.
        for (int i = 1; i <= 3; i++)
            TrackWorld.Place(track.ParkedTrainTemplateA, 0f, 1.6f, z + 8f * i);
        watch.Until(() => runner.Position().Z >= z + 36f, 300, "the end of the trains");
    }

    [Fact]
    public void A_stumble_in_full_run_shakes_the_view_in_game_time_smaller_each_swing_and_then_lets_it_rest()
    {
        (Engine engine, _, _) = CameraWorld.Following(new Vector3(0f, 0.8f, 20f));
        CameraRig look = GameSession.Current.CameraRig!;
        // The ride node carries the followed place without the shake, so the rig's distance from
        // it is the shake alone.
        Transform ride = look.RideNode!.Transform;
        engine.Run(30);
        Time.TimeScale = 0.5f;
        look.ShakeView();
        var swings = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            engine.Run(1);
            Vector3 off = look.Transform.Position - ride.Position;
            float swing = Vector3.Dot(off, look.Transform.Right);
            // Equal parts along right and up, and none along forward: the shake runs on one
            // diagonal of the view, so a single number describes it.
            Assert.Equal(swing, Vector3.Dot(off, look.Transform.Up), 4);
            Assert.Equal(0f, Vector3.Dot(off, look.Transform.Forward), 4);
            // At half speed each offset lasts 0.04 s, or between two and three frames, so repeats
            // are dropped to leave one entry per move.
            if (swings.Count == 0 || MathF.Abs(swing - swings[^1]) > 1e-5f)
                swings.Add(swing);
        }
        // Six moves 0.02 s of game time apart: at half speed they take 0.24 s, so 15 frames show them all.
        Assert.Equal(new[] { 0f, 0.2f, -0.16f, 0.12f, -0.08f, 0.04f, 0f }, swings.Select(s => MathF.Round(s, 3)).ToArray());
        Assert.Equal(Vector3.Zero, look.Transform.Position - ride.Position);

        look.ShakeView();
        Time.TimeScale = 0f; // paused: the shake holds still and goes on on resume
        engine.Run(20);
        // The shake's first offset is zero, so a shake frozen at its start leaves the rig exactly
        // on the ride node.
        Assert.Equal(0f, CameraRig.ShakeOffset(0f));
        Assert.Equal(Vector3.Zero, look.Transform.Position - ride.Position);
        Time.TimeScale = 1f;
        // Two frames are about 0.033 s, past the first move at 0.02 s, which proves that the shake
        // was held and not dropped.
        engine.Run(2);
        Assert.NotEqual(Vector3.Zero, look.Transform.Position - ride.Position);
    }
}
