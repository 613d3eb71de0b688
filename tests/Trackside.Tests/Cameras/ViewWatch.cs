using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>
/// Runs a world frame by frame and looks through the game camera after each frame as the window
/// would: the whole runner inside the view with a margin at every edge, the track ahead in view,
/// and no coin right in front of the lens. Remembers the first frame that breaks any of it.
/// </summary>
internal sealed class ViewWatch
{
    /// <summary>Share of each half of the view that must stay clear at its edge.</summary>
    public const float Margin = 0.1f;

    /// <summary>Nearest a coin may come to the lens: nearer, one coin fills a quarter of the view.</summary>
    public const float CoinClearance = 2.5f;

    // The runner's body about its centre: feet 1 below, head 1 above, shoulders 0.35 to each side.
    private static readonly Vector3[] Body =
    {
        new(0f, 1f, 0f), new(0f, -1f, 0f), new(-0.35f, 0f, 0f), new(0.35f, 0f, 0f),
    };

    // The track ahead of the runner: both outer lanes 20 ahead and the middle 40 ahead.
    private static readonly Vector3[] TrackAhead =
    {
        new(-2.5f, MainScene.GroundTop, 20f), new(2.5f, MainScene.GroundTop, 20f), new(0f, MainScene.GroundTop, 40f),
    };

    private readonly Engine engine;
    private int frame;

    public ViewWatch(Engine engine, int width, int height)
    {
        this.engine = engine;
        var screen = new ScriptedInput();
        screen.Queue(InputEvent.Resize(width, height));
        engine.InputSource = screen;
    }

    /// <summary>What broke first, or null.</summary>
    public string? Fault { get; private set; }

    /// <summary>Highest the runner's centre has shown in the view, -1 (bottom) to 1 (top); in a run it sits below the middle.</summary>
    public float HighestRunner { get; private set; } = -1f;

    /// <summary>The run camera rig handed over as after a run's opening (depth locked 5 behind), settled behind the running runner.</summary>
    public void FollowTheRun()
    {
        GameSession session = GameSession.Current;
        RunCamera rig = session.RunCamera!;
        rig.IntroAnimation!.Enabled = false;
        rig.UsesDampedDepth = false;
        rig.LockDistance = 5f;
        rig.HeightOffset = 3f;
        session.Camera.IsFollowLive = true;
        Vector3 r = session.Runner!.Transform.Position;
        rig.Transform.Position = r + new Vector3(0f, 3f, -5f);
        rig.Transform.Rotation = Quaternion.Identity;
        engine.RunSeconds(1.5f);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / EngineSteps.Frame));

    public void Frames(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Watches frames until <paramref name="done"/> holds; fails the test past <paramref name="limit"/> frames.</summary>
    public void Until(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit; i++)
        {
            Step();
            if (done())
                return;
        }
        Assert.Fail($"{what} did not happen within {limit} frames");
    }

    private void Step()
    {
        engine.RunFrame(EngineSteps.Frame);
        frame++;
        if (Fault is null)
            Fault = Look();
    }

    private string? Look()
    {
        GameSession session = GameSession.Current;
        Camera camera = session.CameraRig!.ViewCamera!;
        Vector3 r = session.Runner!.Transform.Position;
        float aspect = Screen.Width / (float)Screen.Height;
        Outside(camera, r, aspect, out Vector2 centre);
        HighestRunner = MathF.Max(HighestRunner, centre.Y);
        for (int i = 0; i < Body.Length; i++)
        {
            if (Outside(camera, r + Body[i], aspect, out Vector2 at))
                return Say($"the runner's body point {Body[i]} shows at {at}", r, camera);
        }
        for (int i = 0; i < TrackAhead.Length; i++)
        {
            Vector3 p = new(TrackAhead[i].X, TrackAhead[i].Y, r.Z + TrackAhead[i].Z);
            if (Outside(camera, p, aspect, out Vector2 at))
                return Say($"the track at {TrackAhead[i]} ahead shows at {at}", r, camera);
        }
        float coin = NearestCoin(camera.Transform.Position);
        return coin < CoinClearance ? Say($"a coin is {coin:F2} from the lens", r, camera) : null;
    }

    private string Say(string what, Vector3 runner, Camera camera) =>
        $"frame {frame}: {what} (runner at {runner}, camera at {camera.Transform.Position} facing {camera.Transform.Forward})";

    /// <summary>Where <paramref name="world"/> shows in the view, -1 to 1 on each axis; true when outside the margins or behind the lens.</summary>
    public static bool Outside(Camera camera, Vector3 world, float aspect, out Vector2 at)
    {
        Transform t = camera.Transform;
        Vector3 d = world - t.Position;
        float depth = Vector3.Dot(d, t.Forward);
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        at = new Vector2(Vector3.Dot(d, t.Right) / (depth * tanY * aspect), Vector3.Dot(d, t.Up) / (depth * tanY));
        float edge = 1f - Margin;
        return depth <= camera.NearClip || MathF.Abs(at.X) > edge || MathF.Abs(at.Y) > edge;
    }

    private static float NearestCoin(Vector3 lens)
    {
        float nearest = float.MaxValue;
        foreach (SceneObject coin in SceneObject.FindObjectsWithTag(Tags.Coin))
        {
            if (coin.ActiveInHierarchy)
                nearest = MathF.Min(nearest, Vector3.Distance(coin.Transform.Position, lens));
        }
        return nearest;
    }
}
