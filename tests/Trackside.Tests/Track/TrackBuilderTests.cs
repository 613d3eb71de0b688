using System.Numerics;
using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class TrackBuilderTests
{
    [Fact]
    public void The_start_lays_the_first_400_units_flush_and_leaves_the_cursor_at_400()
    {
        (_, Makesupway builder, _) = TrackWorld.Started();

        Assert.Same(builder, Makesupway.makemap);
        Assert.Equal(100f, Makesupway.checkshowx);
        Assert.Equal(0f, builder.Map1!.Z());
        Assert.Equal(80f, builder.Map2!.Z());
        Assert.Equal(new[] { 160f, 200f }, builder.map2.Select(p => p.Z()));
        Assert.Equal(new[] { 240f, 280f }, builder.map21.Select(p => p.Z()));
        Assert.Equal(new[] { 320f, 360f }, builder.map22.Select(p => p.Z()));
        Assert.Equal(400f, builder.location.Z);
        Assert.All(new[] { builder.Map6hamcho!, builder.Map5!, builder.Map4! }, s => Assert.True(s.Z() < -1000f));
        Assert.False(Makesupway.isnewgame);
    }

    [Fact]
    public void Each_80_units_the_next_segment_goes_300_ahead_and_the_speed_rises_first_at_740()
    {
        (Engine engine, Makesupway builder, Playermuving runner) = TrackWorld.Started();
        Playermuving.speedmuving = 16f;
        var expected = new (float RunnerZ, Func<float> Moved, float At)[]
        {
            (100f, () => builder.Map1!.Z(), 400f),
            (180f, () => builder.Map2!.Z(), 480f),
            (260f, () => builder.map2[1].Z(), 600f),
            (340f, () => builder.map21[0].Z(), 640f),
            (420f, () => builder.map22[0].Z(), 720f),
            (500f, () => builder.Map6hamcho!.Z(), 800f),
            (580f, () => builder.Map5!.Z(), 880f),
            (660f, () => builder.Map4!.Z(), 960f),
        };
        foreach ((float z, Func<float> moved, float at) in expected)
        {
            MoveRunner(runner, z);
            engine.Run(3);
            Assert.Equal(at, moved());
            Assert.Equal(z + 80f, Makesupway.checkshowx);
            Assert.Equal(16f, Playermuving.speedmuving);
        }
        Assert.True(builder.isspeed);
        MoveRunner(runner, 740f);
        engine.Run(3);
        Assert.Equal(21f, Playermuving.speedmuving);
        Assert.Equal(1040f, builder.Map1!.Z());
        Assert.False(builder.isspeed);
    }

    [Fact]
    public void A_runner_moved_200_ahead_in_one_frame_starts_one_step_per_frame_and_the_track_stays_whole()
    {
        (Engine engine, Makesupway builder, Playermuving runner) = TrackWorld.Started();
        MoveRunner(runner, 300f);
        var thresholds = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            engine.RunFrame(1f / 60f);
            thresholds.Add(Makesupway.checkshowx);
        }
        engine.Run(3);

        Assert.Equal(new[] { 180f, 260f, 340f, 340f }, thresholds);
        Assert.Equal(400f, builder.Map1!.Z());
        Assert.Equal(480f, builder.Map2!.Z());
        Assert.Equal(new[] { 560f, 600f }, builder.map2.Select(p => p.Z()));
        Assert.Equal(640f, builder.location.Z);
        Assert.Equal(3, builder.valueofmap);
    }

    [Fact]
    public void A_segment_not_yet_80_behind_the_runner_stays_and_the_next_one_takes_its_place()
    {
        (Engine engine, Makesupway builder, Playermuving runner) = TrackWorld.Started();
        MoveRunner(runner, 100f);
        engine.Run(3);
        MoveRunner(runner, 180f);
        engine.Run(3);
        // Step 2 comes while the runner is still less than 80 past the first piece of its group.
        builder.map2[0].Transform.Position = new Vector3(0f, 0f, 200f);
        MoveRunner(runner, 260f);
        engine.Run(3);
        Assert.Equal(200f, builder.map2[0].Z());
        Assert.Equal(560f, builder.location.Z);
        MoveRunner(runner, 340f);
        engine.Run(3);
        Assert.Equal(new[] { 560f, 600f }, builder.map21.Select(p => p.Z()));
    }

    [Fact]
    public void The_first_run_ever_is_marked_new()
    {
        TrackWorld.Started(firstRunEver: true);
        Assert.True(Makesupway.isnewgame);
    }

    [Fact]
    public void Without_a_runner_the_track_never_steps()
    {
        (Engine engine, Makesupway builder, Playermuving runner) = TrackWorld.Started();
        MoveRunner(runner, 500f);
        Playermuving.player = null;
        engine.Run(5);
        Assert.Equal(100f, Makesupway.checkshowx);
        Assert.Equal(0, builder.valueofmap);
    }

    [Fact]
    public void A_fast_run_over_two_cycles_of_segments_never_leaves_the_ground_or_bumps_on_a_seam()
    {
        (Engine engine, Makesupway builder, Playermuving runner) = TrackWorld.Started();
        // Obstacles are not under test here.
        builder.call = false;
        builder.Enable();
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        Playermuving.isplay = true;
        Playermuving.speedmuving = 30f;
        float low = float.MaxValue, high = float.MinValue;
        while (runner.Transform.Position.Z < 1400f)
        {
            engine.RunFrame(1f / 60f);
            float y = runner.Transform.Position.Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            Assert.True(builder.location.Z - runner.Transform.Position.Z > 200f, $"track ends {builder.location.Z} at runner {runner.Transform.Position.Z}");
        }
        Assert.InRange(low, MainScene.RunnerRestY - 0.03f, MainScene.RunnerRestY + 0.03f);
        Assert.InRange(high, MainScene.RunnerRestY - 0.03f, MainScene.RunnerRestY + 0.03f);
        Assert.Empty(log.Tags);
        // Sped up at 740 and 1380.
        Assert.Equal(40f, Playermuving.speedmuving);
    }

    internal static void MoveRunner(Playermuving runner, float z)
    {
        Vector3 p = runner.Transform.Position;
        runner.Transform.Position = p with { Z = z };
        Makesupway.makemap!.checkshow = z;
    }
}
