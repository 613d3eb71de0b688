using Platform;

namespace TestSupport;

/// <summary>A window on made-up monitors: it goes where it is put, held to the limits a real one keeps, and lists every size asked of it.</summary>
internal sealed class FakeWindow : IWindow
{
    /// <summary>A 1920x1080 monitor less a 40-pixel panel.</summary>
    public static readonly PixelRect Laptop = new(0, 0, 1920, 1040);

    public FakeWindow(params PixelRect[] workAreas) => WorkAreas = workAreas;

    public IReadOnlyList<PixelRect> WorkAreas { get; }

    public PixelRect Bounds { get; set; } = new(0, 0, 1280, 720);

    public bool IsNormal { get; set; } = true;

    /// <summary>Every place and size asked for, in order.</summary>
    public List<PixelRect> Asked { get; } = new();

    public PixelRect Place(PixelRect wanted)
    {
        Asked.Add(wanted);
        Bounds = WindowFit.Within(wanted, WorkAreas[WindowFit.MonitorOf(wanted, WorkAreas)]);
        return Bounds;
    }

    public PixelRect Resize(int width, int height) => Place(Bounds with { Width = width, Height = height });
}
