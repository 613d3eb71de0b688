/*
 * Follows the end of a run, from where the scene places it to the way back to the menu. Stored
 * settings name the environment and its level before the scene is built, and EndingWorld supplies
 * a running game with the runner at depth 285, just short of the level 0 mark at 300. Some tests
 * let the runner reach the finish; others call StartEnding themselves and check the walk, the
 * hand-over and the win panel at game times counted from that call.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Ending;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class EndingTests
{
    // Levels 10 to 15 leave the end where the scene put it; a level outside 0 to 15 counts as 0.
    [Theory]
    [InlineData(EnvironmentNames.Environment1, 0, 300f, 1)]
    [InlineData(EnvironmentNames.Environment2, 4, 650f, 5)]
    [InlineData(EnvironmentNames.Environment3, 9, 1000f, 10)]
    [InlineData(EnvironmentNames.Environment3, 10, MainScene.SceneEndDepth, 11)]
    [InlineData(EnvironmentNames.Environment1, 15, MainScene.SceneEndDepth, 0)]
    [InlineData(EnvironmentNames.Environment2, 99, 300f, 1)]
    [InlineData(EnvironmentNames.Environment2, -3, 300f, 1)]
    public void The_end_stands_at_its_levels_depth_and_each_ending_counts_the_level_on(string environment, int level, float depth, int next)
    {
        UiWorld.Create(EndingWorld.At(environment, level));
        EndingSequence ending = GameSession.Current.Ending!;
        Assert.True(ending.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 0f, depth), ending.EndMark!.Position);
        Assert.Equal(new Vector3(EndingSequence.WaitingSide, 0f, depth), ending.WaitingCharacter!.Position);
        Assert.Equal(new Vector3(EndingSequence.WaitingSide, 0f, depth), ending.CelebrationEffect!.Transform.Position);

        // Starting the ending is enough to store the next level, under the environment's own key.
        // Level 15 wraps to 0, while 99 is first taken as 0 and so stores 1, not 100.
        ending.StartEnding();
        Assert.Equal(next, Settings.GetInt(EndingSequence.LevelKeyOf(environment)!));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Envi_4")]
    [InlineData("envi_1")]
    public void Naming_no_environment_leaves_the_track_without_an_end_and_stores_nothing(string? environment)
    {
        var said = new List<string>();
        // The sink is shared by the whole process, so the finally block clears it; otherwise later
        // tests would go on writing into this list.
        Log.Sink = (_, message) => said.Add(message);
        try
        {
            UiWorld.Create(s =>
            {
                if (environment is not null)
                    s.SetString(SaveKeys.EndingEnvironment, environment);
            });
        }
        finally
        {
            Log.Sink = null;
        }
        EndingSequence ending = GameSession.Current.Ending!;
        // Other messages may be logged, but exactly one must name the missing or unknown setting.
        Assert.Single(said, line => line.Contains(SaveKeys.EndingEnvironment));
        Assert.False(ending.SceneObject.ActiveInHierarchy);
        Assert.False(ending.WaitingCharacter!.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 0f, MainScene.SceneEndDepth), ending.EndMark!.Position);

        // Called directly although the end is switched off: even then no environment may gain a
        // stored level.
        ending.StartEnding();
        Assert.False(Settings.HasKey(SaveKeys.Environment1EndingLevel));
        Assert.False(Settings.HasKey(SaveKeys.Environment2EndingLevel));
        Assert.False(Settings.HasKey(SaveKeys.Environment3EndingLevel));
    }

    // The finish counts at any height: on the ground and in a jetpack flight high over the trains.
    [Theory]
    [InlineData(MainScene.RunnerRestY)]
    [InlineData(14.5f)]
    public void Reaching_the_finish_plays_it_stops_the_run_banks_it_and_starts_the_ending(float height)
    {
        (Engine engine, EndingSequence ending, Runner runner) = EndingWorld.RunningToTheEnd();
        GameSession session = GameSession.Current;
        // Only the 14.5 row comes here. Without gravity the runner keeps its height up to the
        // finish instead of dropping to the ground on the way.
        if (height > 7f)
        {
            session.PowerUps.Jetpack = true;
            runner.Body!.UseGravity = false;
        }
        runner.Transform.Position = runner.Transform.Position with { Y = height };
        session.Run.Coins = 7;
        SoundManager sounds = session.SoundManager!;

        engine.RunUntil(() => ending.HasStarted, 120, "the ending");

        Assert.Equal(1, sounds.FinishSound!.GetComponent<SoundSource>()!.PlayCount);
        Assert.Same(sounds.FinishMusic, sounds.MusicSource!.Clip);
        Assert.False(session.Run.IsRunning);
        Assert.False(session.PowerUps.Jetpack);
        Assert.Equal(7, Settings.GetInt(SaveKeys.Coins));
        Assert.Equal(session.Run.Score, Settings.GetInt(SaveKeys.BestScore));
        Assert.Equal(1, Settings.GetInt(SaveKeys.Environment1EndingLevel));
        // The runner set out from 285, so this range shows that the ending began at the finish
        // line, before the mark at 300 was reached.
        Assert.InRange(runner.Transform.Position.Z, 290f, 300f - MainScene.FinishBeforeMark);
    }

    [Fact]
    public void A_train_driving_into_the_finish_starts_nothing()
    {
        (Engine engine, EndingSequence ending, _) = EndingWorld.RunningToTheEnd();
        // With the run stopped the runner does not carry itself to the finish, which leaves the
        // train as the only thing there that could set the ending off.
        GameSession.Current.Run.IsRunning = false;
        var train = new SceneObject("train") { Tag = Tags.Deadly };
        // Centred on the finish line, the box of length 8 reaches 4 to either side, so it overlaps
        // the finish from the first frame.
        train.Transform.Position = new Vector3(0f, 1f, 300f - MainScene.FinishBeforeMark);
        RigidBody body = train.AddComponent<RigidBody>();
        body.IsKinematic = true;
        train.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 8f);

        engine.Run(30);
        Assert.False(ending.HasStarted);
    }

    // The times are game time: the same at 30, 60 and 120 frames a second.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_walk_ends_on_the_mark_and_the_hand_over_keeps_its_times_at_any_frame_rate(int fps)
    {
        (Engine engine, EndingSequence ending, Runner runner) = EndingWorld.RunningToTheEnd();
        GameUi ui = GameSession.Current.GameUi!;
        // Taken before StartEnding, so every time below counts from the moment the ending begins.
        double begun = engine.Clock.GameTime;
        ending.StartEnding();
        Vector3 start = ending.walkStart, end = ending.WalkEndNode!.Position;
        Assert.Equal(runner.Transform.Position, start);
        // Turned a little, as a stumble can leave it: the hand-over turns it to face the waiting character.
        runner.Transform.EulerAngles = new Vector3(0f, 30f, 0f);

        engine.RunUntilGameTime(begun, 2.5, fps);
        float halfway = Vector3.Distance(start, runner.Transform.Position) / Vector3.Distance(start, end);
        // The walk takes 5 s, so 2.5 s is half of it. The margin of 0.02 is 0.1 s of walking, or
        // three frames at 30 fps.
        Assert.InRange(halfway, 0.48f, 0.52f);
        Assert.True(ending.PlayerModelAnimator!.GetBool(AnimParams.Walking));

        engine.RunUntilGameTime(begun, 4.9, fps);
        Assert.NotEqual(end, runner.Transform.Position);
        engine.RunUntilGameTime(begun, 5.05, fps);
        // Compared without a tolerance: the walk must finish on the mark itself, not merely near
        // it.
        Assert.Equal(end, runner.Transform.Position);

        // The celebration is due at 6 s and the money changes hands at 6.5 s; each is checked 0.1
        // s before and after.
        engine.RunUntilGameTime(begun, 5.9, fps);
        Assert.False(ending.PlayerModelAnimator!.GetBool(AnimParams.TakeMoney));
        Assert.False(UiWorld.Shown(ui.WinPanel));
        engine.RunUntilGameTime(begun, 6.1, fps);
        Assert.True(ending.PlayerModelAnimator!.GetBool(AnimParams.TakeMoney));
        Assert.True(ending.WaitingCharacterAnimator!.GetBool(AnimParams.TakeMoney));
        Assert.Equal(Quaternion.Identity, runner.Transform.LocalRotation);
        Assert.True(UiWorld.Shown(ui.WinPanel));
        Assert.True(UiWorld.Shown(ending.CelebrationEffect));

        engine.RunUntilGameTime(begun, 6.4, fps);
        Assert.True(UiWorld.Shown(ending.MoneyBeforeHandover));
        Assert.False(UiWorld.Shown(ending.MoneyAfterHandover));
        engine.RunUntilGameTime(begun, 6.6, fps);
        Assert.False(UiWorld.Shown(ending.MoneyBeforeHandover));
        Assert.True(UiWorld.Shown(ending.MoneyAfterHandover));
        Assert.Equal(end, runner.Transform.Position);
    }

    // Stored "Sound" 1 means the effects are off.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_hand_over_sounds_only_while_effects_are_on(int soundSetting, int plays)
    {
        (Engine engine, EndingSequence ending, _) = EndingWorld.RunningToTheEnd(s => s.SetInt(SaveKeys.SoundEffects, soundSetting));
        double begun = engine.Clock.GameTime;
        ending.StartEnding();
        engine.RunUntilGameTime(begun, EndingSequence.HandOverAt + 0.1, 60);
        // Shows that the hand-over did take place, so a play count of 0 means it was silent and
        // not that the time was never reached.
        Assert.True(UiWorld.Shown(ending.MoneyAfterHandover));
        Assert.Equal(plays, ending.HandoverSound!.PlayCount);
    }

    // An end that wakes once the track is laid finds the builder's trains and coins among what it
    // clears: the builder takes those off the track itself, and loses none of them.
    [Fact]
    public void Clearing_the_track_removes_what_lay_there_but_nothing_the_track_builder_holds()
    {
        Engine engine = UiWorld.Create(EndingWorld.At(EnvironmentNames.Environment1, 0));
        TrackBuilder track = GameSession.Current.TrackBuilder!;
        engine.RunUntil(() => track.AllPatternObjects.Count > 0 && track.LaidCoins.Count > 0, 600, "the track laid with coins");
        int[] parts = PartCounts(track.AllPatternObjects);
        // Copied because the builder's own list is empty after the clearing, and the coins must
        // still be checked then.
        var laidCoins = new List<SceneObject>(track.LaidCoins);
        var stray = new SceneObject("stray barrier") { Tag = Tags.Barrier };

        EndingSequence late = new SceneObject("late end").AddComponent<EndingSequence>();
        engine.Run(1);
        // Laid after the late end has woken and gathered its lists, so the clearing must not touch
        // it. The stray barrier, there before, must go.
        var afterWaking = new SceneObject("barrier laid later") { Tag = Tags.Barrier };
        // Without the builder's objects in these lists the clearing would have nothing to spare,
        // and the checks below would pass for no reason.
        Assert.Contains(late.trains, track.Holds);
        Assert.Contains(late.coins, track.Holds);
        late.StartEnding();
        engine.Run(2);

        Assert.True(stray.IsDestroyed);
        Assert.False(afterWaking.IsDestroyed);
        Assert.True(afterWaking.ActiveSelf);
        Assert.Equal(parts, PartCounts(track.AllPatternObjects));
        Assert.DoesNotContain(laidCoins, coin => coin.IsDestroyed);
        // The builder's patterns are switched off rather than destroyed, so they keep all their
        // parts.
        Assert.DoesNotContain(track.AllPatternObjects, o => o.ActiveSelf);
        Assert.Empty(track.LaidCoins);
    }

    /// <summary>
    /// Counts the parts under each root, in list order, so that a lost child shows up as well as a
    /// lost root. A destroyed root gives -1, which no living one can match, since Parts returns at
    /// least 1.
    /// </summary>
    private static int[] PartCounts(List<SceneObject> roots)
    {
        var counts = new int[roots.Count];
        for (int i = 0; i < roots.Count; i++)
            counts[i] = roots[i].IsDestroyed ? -1 : Parts(roots[i].Transform);
        return counts;
    }

    /// <summary>
    /// Counts the transform itself and everything below it: a root with two childless children
    /// gives 3.
    /// </summary>
    private static int Parts(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
            n += Parts(t.GetChild(i));
        return n;
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    [InlineData("mouse")]
    public void The_win_panel_takes_the_player_home(string input)
    {
        (Engine engine, EndingSequence ending, _) = EndingWorld.RunningToTheEnd();
        double begun = engine.Clock.GameTime;
        ending.StartEnding();
        engine.RunUntilGameTime(begun, EndingSequence.CelebrateAt + 0.1, 60);
        GameUi ui = GameSession.Current.GameUi!;
        Assert.True(UiWorld.Shown(ui.WinPanel));

        Press(engine, input, UiWorld.ControlIn(ui.WinPanel, ObjectNames.WinContinueButton));
        engine.Run(2);
        // A different ending object shows that the scene was built anew, not just that the menu
        // was laid over the old one.
        Assert.NotSame(ending, GameSession.Current.Ending);
        Assert.True(UiWorld.Shown(GameSession.Current.GameUi!.MainMenuPanel));
    }

    /// <summary>
    /// Keys and gamepad never use the button given: they rely on the win panel having its focus
    /// there. Only the mouse aims at it.
    /// </summary>
    private static void Press(Engine engine, string input, Button button)
    {
        if (input != "mouse")
        {
            new MenuKeys(engine, gamepad: input == "gamepad").Tap(input == "gamepad" ? Key.GamepadSouth : Key.Enter);
            return;
        }
        var pointer = new ScriptedInput();
        engine.InputSource = pointer;
        Vector2 at = button.GetComponent<RectTransform>()!.Rect.Center;
        pointer.Queue(InputEvent.PointerDown(at));
        // A frame runs between press and release, so the button sees them as two separate steps,
        // as with a real click.
        engine.Run(1);
        pointer.Queue(InputEvent.PointerUp(at));
        engine.Run(1);
    }
}
