/*
 * Exercises what the game asks of its device: opening web addresses, sending web requests and
 * quitting. The first two use a HeadlessDevice directly, which records opened addresses and
 * answers requests through a callback once the engine runs a frame. The quit test goes through the
 * static Device and a whole GameHost run.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://example.com/app?id=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm -rf /", false)]
    [InlineData("https://example.com/app?id=1&hl=en", true)]
    [InlineData("https://example.com/$(reboot)", false)]
    [InlineData("https://example.com/`id`", false)]
    [InlineData("https://example.com/a;b|c", false)]
    [InlineData("https://example.com/\"'x'\"", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("example.com", false)]
    public void Only_plain_web_addresses_leave_the_game(string url, bool allowed)
    {
        TestWorld.Create();
        var device = new HeadlessDevice();
        Assert.Equal(allowed, device.OpenUrl(url));
        Assert.Equal(allowed ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public void A_web_request_answers_on_the_game_thread_in_a_later_frame()
    {
        Engine engine = TestWorld.Create();
        var device = new HeadlessDevice { WebRequestsSucceed = true };
        bool? answer = null;
        // No managed thread has the id -1, so the later comparison cannot pass unless the callback
        // ran.
        int thread = -1;
        device.SendWebRequest("https://example.com", 5f, ok =>
        {
            answer = ok;
            thread = Environment.CurrentManagedThreadId;
        });
        // The callback must not run inside SendWebRequest itself; it waits for the next frame.
        Assert.Null(answer);
        engine.Run(1);
        Assert.True(answer);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        // The answer still holds true from the first request, so false proves that this callback
        // ran too, and that a non-web scheme fails even while requests are set to succeed.
        device.SendWebRequest("ftp://example.com", 5f, ok => answer = ok);
        engine.Run(1);
        Assert.False(answer);
    }

    [Fact]
    public void Quit_ends_the_host_after_the_frame()
    {
        Engine engine = TestWorld.Create();
        new SceneObject("quitter").AddComponent<Quitter>();
        RunStats stats = GameHost.Run(engine, new HeadlessBackend(), new RunOptions { MaxFrames = 100 });
        // The frame that asks to quit is finished and counted, well short of the 100-frame limit.
        Assert.Equal(3, stats.Frames);
    }

    private sealed class Quitter : Component
    {
        protected override void Update()
        {
            if (Time.FrameCount == 3)
                Device.Quit();
        }
    }
}
