using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The view's drop when a flight starts high up: seen in a full run, over the followed view, then eased off.</summary>
[Collection("Game")]
public sealed class FlightDropTests
{
    public static readonly TheoryData<bool, int, int> Flights = new()
    {
        { false, 1280, 720 }, { false, 720, 1280 }, { true, 1280, 720 }, { true, 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flight_started_on_the_roofs_drops_the_view_1_8_and_eases_it_off(bool headstart, int width, int height)
    {
        (Engine engine, var track, Runner runner) = PowerUpWorld.Course();
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        GameSession.Current.TrackBuilder = null; // no trail: the flight lasts the whole test
        CameraWorld.Hold(runner, runner.Position() with { Y = 5f }); // running along a train's roof
        watch.Seconds(1f);
        CameraRig look = GameSession.Current.CameraRig!;
        Transform ride = look.RideNode!.Transform;
        SceneObject pickup = runner.Ahead(headstart ? track.HeadstartTemplate : MainScene.JetpackTemplate(), 3f, y: 5f);
        watch.Until(pickup.Gone, 60, "the pickup");

        var depths = new List<float>();
        for (int frame = 0; frame < 300; frame++)
        {
            watch.Frames(1);
            Vector3 off = look.Transform.Position - ride.Position;
            // Down the view (as it faced before this frame's turn), never sideways.
            float down = off.Length();
            Assert.True(MathF.Abs(look.DropDepth - down) < 1e-3f, $"frame {frame}: the view stands {down} below the followed place, its drop is {look.DropDepth}");
            Assert.True(off.Y <= 0f && MathF.Abs(off.X) < 0.01f, $"frame {frame}: the view stands {off} off the followed place");
            if (depths.Count > 0)
                Assert.InRange(MathF.Abs(down - depths[^1]), 0f, 0.1001f); // a glide, never a jump
            depths.Add(down);
        }

        Assert.True(watch.Fault is null, watch.Fault);
        int deepest = depths.FindIndex(d => d >= 1.8f - 1e-3f);
        Assert.Equal(1.8f, depths.Max(), 3);
        Assert.InRange(deepest, 15, 20); // 0.1 a frame
        // Eased off from there, to under half in half a second of game time, and to nothing in a few.
        Assert.InRange(depths[deepest + 30], 0.3f, 0.9f);
        Assert.Equal(0f, depths[^1], 3);
        Assert.True(look.CanDropView);
    }
}
