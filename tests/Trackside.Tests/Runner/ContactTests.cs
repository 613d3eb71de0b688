/*
 * Checks what contacts do to the runner: a deadly face ends the run unless the runner is flying, a
 * board takes the crash instead, and a train side stops or reverses sideways movement.
 * RunnerWorld.Create supplies the engine and runner, Block puts a tagged box in the way, and the
 * engine is stepped until the contact has had its effect. The board tests use no block and start
 * the crash by hand, so their timing counts from a known frame.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class ContactTests
{
    // A static block of the given tag standing on the track, its near face at z.
    private static SceneObject Block(string tag, float x, float z, float bottom = MainScene.GroundTop, float height = 2.5f, float depth = 1f)
    {
        var block = new SceneObject(tag + " block") { Tag = tag };
        // Position is the box's centre, hence the halves: with z = 10 and depth 1 the centre is at
        // 10.5 and the near face at 10.
        block.Transform.Position = new Vector3(x, bottom + height / 2f, z + depth / 2f);
        // 2 wide, against lanes 2.5 apart, so a block centred on one lane leaves the middle of the
        // next one free.
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, height, depth);
        return block;
    }

    [Fact]
    public void Running_into_a_deadly_face_ends_the_run()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        Block(Tags.Deadly, 0f, runner.Position().Z + 4f);
        engine.RunUntil(() => !GameSession.Current.Run.IsRunning, 120);
        Assert.False(GameSession.Current.Run.IsRunning);
        Assert.True(runner.modelAnimator!.GetBool(AnimParams.Crashed));
        // Y is left out, since gravity may still move the runner vertically after the crash.
        Assert.Equal(Vector3.Zero, runner.Velocity() with { Y = 0f });
    }

    [Theory]
    [InlineData("high")]
    [InlineData("jetpack")]
    [InlineData("headstart")]
    public void A_deadly_face_is_harmless_when_flying(string how)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        // Only "high" lifts the runner. The other two stay at resting height, so there the
        // power-up flag alone has to prevent the crash.
        float y = how == "high" ? 8f : MainScene.RunnerRestY;
        GameSession.Current.PowerUps.Jetpack = how == "jetpack";
        GameSession.Current.PowerUps.Headstart = how == "headstart";
        runner.physicsBody!.UseGravity = false;
        runner.Transform.Position = runner.Position() with { Y = y };
        // Reaches 1.5 below and above the runner's height, so the face is met in all three cases.
        Block(Tags.Deadly, 0f, runner.Position().Z + 3f, bottom: y - 1.5f, height: 3f);
        engine.Run(60);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void A_crash_on_a_board_costs_the_board_and_a_second_crash_soon_after_is_ignored()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.SaveData!.AddBoards(1);
        runner.StartSequence(runner.StartBoardIfOwned());
        engine.Run(2);
        Assert.True(GameSession.Current.PowerUps.Board);

        runner.StartSequence(runner.SpendBoardOnCrash());
        // Started in the same frame as the first. With the only board already being spent, this
        // one must neither end the run nor cost anything more.
        runner.StartSequence(runner.SpendBoardOnCrash());
        // 15 frames are 0.25 s, short of the 0.31 s; the 10 after them make 0.42 s, past it.
        engine.Run(15);
        Assert.True(GameSession.Current.Run.IsRunning, "the rewind lets the run go on");
        Assert.True(GameSession.Current.PowerUps.Board, "the board stays for the first 0.31 s");
        engine.Run(10);
        Assert.False(GameSession.Current.PowerUps.Board);
        Assert.False(runner.HeroBoardHolder!.ActiveInHierarchy);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void A_crash_during_the_rewind_after_a_board_crash_stays_a_crash()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.SaveData!.AddBoards(1);
        runner.StartSequence(runner.StartBoardIfOwned());
        engine.Run(2);
        runner.StartSequence(runner.SpendBoardOnCrash());
        engine.Run(20);
        Assert.True(GameSession.Current.Run.IsRunning);
        // 20 frames, or 0.33 s, after the board crash the rewind is still pending, so this crash
        // falls inside it. The next 60 frames give it time to finish.
        runner.Crash();
        engine.Run(60);
        Assert.False(GameSession.Current.Run.IsRunning, "the rewind started the ended run again");
    }

    [Fact]
    public void A_side_hit_during_a_lane_change_sends_the_runner_back()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        // A train side in the +x lane, a little ahead, long enough to be met mid-change.
        Block(Tags.TrainSide, 2.5f, runner.Position().Z + 0.5f, height: 3f, depth: 20f);
        runner.StartSequence(runner.ChangeLaneRight());
        engine.Run(60);
        Assert.Equal(0f, runner.Position().X);
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.Equal(0f, runner.Velocity().X);
    }

    [Fact]
    public void A_side_hit_before_any_lane_change_only_stops_sideways()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        runner.physicsBody!.Velocity = new Vector3(3f, 0f, 0f);
        // Begins 2 units behind the runner with its side at x = 0.8, so the drift at speed 3 meets
        // a side and not a front face.
        Block(Tags.TrainSide, 1.8f, runner.Position().Z - 2f, height: 3f, depth: 10f);
        engine.Run(20);
        Assert.Equal(0f, runner.Velocity().X);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void Contacts_while_no_run_is_in_progress_change_nothing()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create(running: false);
        // Spans from 0.5 behind to 1 ahead, so a runner that stands still touches it from the
        // start.
        Block(Tags.Deadly, 0f, runner.Position().Z - 0.5f, height: 3f, depth: 1.5f);
        engine.Run(20);
        Assert.False(runner.modelAnimator!.GetBool(AnimParams.Crashed));
    }
}
