using Platform;
using TestSupport;

namespace Trackside.Tests;

/// <summary>A headless run that has a (made-up) window on the desktop, for what the launch does with one.</summary>
internal sealed class FakeWindowBackend(FakeWindow window) : IBackend
{
    public IInputSource Input { get; } = new ScriptedInput();

    public IRenderer? Renderer => null;

    public IWindow? Window => window;

    public bool CloseRequested => false;

    public float NextFrameSeconds() => 1f / 60f;

    public void KeepNextFrame()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
