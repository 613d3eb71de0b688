using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class PickupCaptionTests
{
    // Each pickup taken on the track, and the name on the timer bar it brings up: the jetpack's
    // flight lasts as long as its coin trail and has no bar, so it is never called a headstart.
    [Theory]
    [InlineData(Tags.Magnet, "MAGNET")]
    [InlineData(Tags.DoubleCoins, "2X COINS")]
    [InlineData(Tags.Sneakers, "SNEAKERS")]
    [InlineData(Tags.Board, "BOARD")]
    [InlineData(Tags.Headstart, "HEADSTART")]
    [InlineData(Tags.Jetpack, "")]
    public void Each_pickup_shows_its_own_name_on_the_bar_it_brings_up(string tag, string caption)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameUi ui = GameSession.Current.GameUi!;
        SceneObject pickup = runner.Ahead(Template(track, tag), 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(pickup.Gone());

        // Long enough for a flight to climb to its height, where the headstart's bar starts.
        var shown = new HashSet<string>();
        for (int i = 0; i < 60 * 4; i++)
        {
            engine.Run(1);
            AddShownCaptions(ui, shown);
        }

        Assert.Equal(caption.Length == 0 ? Array.Empty<string>() : new[] { caption }, shown.ToArray());
    }

    private static ObjectTemplate Template(TrackBuilder track, string tag) => tag switch
    {
        Tags.Magnet => track.MagnetTemplate!,
        Tags.DoubleCoins => track.DoubleCoinsTemplate!,
        Tags.Sneakers => track.SneakersTemplate!,
        Tags.Board => track.BoardTemplate!,
        Tags.Headstart => track.HeadstartTemplate!,
        _ => MainScene.JetpackTemplate(),
    };

    private static void AddShownCaptions(GameUi ui, HashSet<string> shown)
    {
        foreach (SceneObject? frame in new[] { ui.BoardBarFrame, ui.MagnetBarFrame, ui.DoubleCoinsBarFrame, ui.SneakersBarFrame, ui.HeadstartBarFrame })
        {
            if (frame is { ActiveInHierarchy: true })
                shown.Add(frame.FindChild("caption")!.GetComponent<TextLabel>()!.Text);
        }
    }
}
