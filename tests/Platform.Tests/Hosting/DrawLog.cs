namespace Platform.Tests;

/// <summary>A renderer that counts its draws and can look at the world each time it draws.</summary>
internal sealed class DrawLog : IRenderer
{
    public int Count { get; private set; }

    /// <summary>Run at every draw: a test's check of what would be on screen.</summary>
    public Action<Engine>? Check { get; set; }

    public void Render(Engine engine)
    {
        Count++;
        Check?.Invoke(engine);
    }
}
