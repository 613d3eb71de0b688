/*
 * Checks how the stored environment choice reaches the main scene: at opening, when the play
 * button is clicked, when a new choice is made, during a long run and after the saved data is
 * erased. Each test seeds the settings before the scene is built, then works through the session's
 * EnvironmentSelector, and most leave the visible result to EnvironmentView. Environments are
 * numbered from 1 while the lists of run objects and looks start at 0, so environment 3 is index
 * 2.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class EnvironmentSelectorTests
{
    // A stored choice that names no environment keeps the one chosen last, which at start is the
    // first: the game never opens, or runs, without an environment. Bad values say so once.
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(-1, 1, 1)]
    [InlineData("snow", 1, 1)]
    public void The_stored_choice_opens_its_environment_and_the_play_control_runs_it(object? stored, int shown, int warnings)
    {
        var said = new List<string>();
        // Installed before the world is made, so warnings raised while the scene opens are
        // counted. The filter keeps warnings on other subjects out of the count.
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning && (line.Contains("environment") || line.Contains(SaveKeys.SelectedEnvironment)))
                said.Add(line);
        };
        try
        {
            Engine engine = UiWorld.Create(s => Store(s, stored));
            // This also compares the stored number, so a stored 7 must have been replaced by 1 in
            // the settings, not just passed over on screen.
            EnvironmentView.AssertShows(engine, shown);
            Assert.Equal(warnings, said.Count);

            // The run objects are checked only after the click and one frame, because it is the
            // play control that has to switch them on.
            GameSession.Current.GameUi!.PlayButton!.Click();
            engine.Run(1);
            List<SceneObject> runObjects = GameSession.Current.EnvironmentSelector!.RunObjectParents;
            for (int i = 0; i < runObjects.Count; i++)
                Assert.Equal(i == shown - 1, runObjects[i].ActiveSelf);
        }
        finally
        {
            // The sink is static and would go on collecting lines from later tests if it stayed
            // set.
            Log.Sink = null;
        }
    }

    [Fact]
    public void A_choice_out_of_range_keeps_the_one_made_last()
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.SelectedEnvironment, 2));
        EnvironmentSelector selector = GameSession.Current.EnvironmentSelector!;
        // 3 is a valid choice, while 0 and 4 lie just outside the range on either side. Ending at
        // 3 rather than the stored 2 shows that a refused choice falls back to the last accepted
        // one.
        selector.SelectEnvironment(3);
        selector.SelectEnvironment(0);
        selector.SelectEnvironment(4);
        EnvironmentView.AssertShows(engine, 3);
        selector.ActivateSelectedEnvironment();
        Assert.True(selector.RunObjectParents[2].ActiveSelf);
    }

    // The looks ride on the stretches the track builder moves, copies included; the horizon stays
    // ahead of the runner and the snow round the camera, across a move of the world back to the origin.
    [Fact]
    public void The_scenery_follows_the_endless_track_through_a_recentring()
    {
        StoredSettings settings = StoredSettings.InMemory();
        settings.SetInt(SaveKeys.TutorialDone, 1);
        settings.SetInt(SaveKeys.SelectedEnvironment, 3);
        Engine engine = GameWorld.WithMainScene(settings);
        engine.Run(TrackWorld.StartFrames);
        GameSession session = GameSession.Current;
        // Nothing clicks play in this test, so the run objects, the horizon among them, are
        // switched on by hand.
        session.EnvironmentSelector!.ActivateSelectedEnvironment();
        Runner runner = StartFastFlight(session);

        float last = runner.Transform.Position.Z;
        bool recentred = false;
        // The flight only goes forward, so a drop in Z can only be the move of the world. The
        // limit is 3600 frames, one minute of play.
        for (int frame = 0; frame < 60 * 60 && !recentred; frame++)
        {
            Fly(engine, runner);
            recentred = runner.Transform.Position.Z < last;
            last = runner.Transform.Position.Z;
        }
        Assert.True(recentred, "the world was not moved back");
        // One more whole frame in the moved world before positions are compared, so the horizon
        // and snow have had an update since the move.
        Fly(engine, runner);

        Assert.True(EnvironmentView.AssertStretchesShow(engine, 3) >= 8, "too few stretches in play");
        TrackBuilder track = session.TrackBuilder!;
        // Index 2 is the look of environment 3, the one stored above.
        Assert.True(track.FirstPieceGroup[0].GetComponent<StretchScenery>()!.Looks[2]!.ActiveSelf, "a copied piece of track is not dressed");
        SceneObject horizon = session.EnvironmentSelector.RunObjectParents[2];
        Assert.Equal(runner.Transform.Position.Z + MainScene.HorizonAhead, horizon.Transform.Position.Z, 0.01f);
        Vector3 eye = session.CameraRig!.Transform.Position;
        Vector3 snow = SceneObject.Find(ObjectNames.SnowFall)!.Transform.Position;
        // The snow's origin may sit anywhere from one to two flake cells behind and below the eye,
        // so the checks allow a full cell of play instead of one exact offset.
        Assert.InRange(eye.Z - snow.Z, SnowArt.FlakeCellDepth, 2f * SnowArt.FlakeCellDepth);
        Assert.InRange(eye.Y - snow.Y, SnowArt.FlakeCellHeight, 2f * SnowArt.FlakeCellHeight);
    }

    // Erasing in the middle of the main scene would leave its parts showing what is gone (back from
    // the shop, no character or board would show): the scene starts again from the first-run values.
    [Fact]
    public void Erasing_the_saved_data_starts_the_main_scene_again_from_first_run_values()
    {
        // The coins, environment, character and board all differ from the first-run values checked
        // below, so anything left over shows.
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.Coins, 500);
            s.SetInt(SaveKeys.TutorialDone, 1);
            s.SetInt(SaveKeys.SelectedEnvironment, 3);
            s.SetString(SaveKeys.ChosenCharacter, CharacterNames.Bear);
            s.SetString(SaveKeys.ChosenBoard, BoardNames.Shark);
        });
        GameSession session = GameSession.Current;
        Runner before = session.Runner!;

        session.EnvironmentSelector!.EraseSavedData();
        engine.Run(2);

        // Read again from the session, which outlives the scene. A different Runner object proves
        // that the scene was rebuilt and not merely reset.
        Runner runner = session.Runner!;
        Assert.NotSame(before, runner);
        Assert.Equal(0, engine.Settings.GetInt(SaveKeys.Coins));
        Assert.False(engine.Settings.HasKey(SaveKeys.TutorialDone));
        EnvironmentView.AssertShows(engine, 1);
        // Runs the path taken on return from the shop, which needs a valid character and board in
        // the erased settings.
        runner.ReloadAfterShop();
        engine.Run(1);
        Assert.Equal(CharacterNames.Hero, Assert.Single(runner.Characters, c => c.ActiveSelf).Name);
        Assert.Contains(Children(runner.HeroBoardModels), b => b.ActiveSelf && b.Name == BoardNames.Starter);
    }

    /// <summary>
    /// Null writes no environment at all, as on a first launch, and a string puts text under a key
    /// the game reads as a number.
    /// </summary>
    private static void Store(StoredSettings settings, object? stored)
    {
        settings.SetInt(SaveKeys.TutorialDone, 1);
        if (stored is int number)
            settings.SetInt(SaveKeys.SelectedEnvironment, number);
        else if (stored is string text)
            settings.SetString(SaveKeys.SelectedEnvironment, text);
    }

    // A run far faster than a player's, high above the trains: the track steps and the world moves back soon.
    private static Runner StartFastFlight(GameSession session)
    {
        Runner runner = session.Runner!;
        session.Run.IsRunning = true;
        // At 60 frames a second this is 2 units a frame.
        session.Run.Speed = 120f;
        session.PowerUps.Jetpack = true;
        RigidBody body = runner.GetComponent<RigidBody>()!;
        // With gravity off the body does not sink, and Fly keeps the runner up.
        body.Mass = 0f;
        body.UseGravity = false;
        return runner;
    }

    /// <summary>
    /// Lifts the runner to 14.9 when it is lower, then runs one frame. A runner already higher is
    /// left alone.
    /// </summary>
    private static void Fly(Engine engine, Runner runner)
    {
        Vector3 p = runner.Transform.Position;
        if (p.Y < 14.9f)
            runner.Transform.Position = p with { Y = 14.9f };
        engine.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Lists direct children only. A null holder gives an empty list, because the loop tests it
    /// before reading ChildCount.
    /// </summary>
    private static List<SceneObject> Children(Transform? holder)
    {
        var found = new List<SceneObject>();
        for (int i = 0; holder is not null && i < holder.ChildCount; i++)
            found.Add(holder.GetChild(i).SceneObject);
        return found;
    }
}
