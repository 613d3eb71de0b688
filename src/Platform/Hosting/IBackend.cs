namespace Platform;

/// <summary>What a host runs the engine on: a window, or nothing (headless).</summary>
public interface IBackend : IDisposable
{
    IInputSource Input { get; }

    /// <summary>Null when nothing is drawn.</summary>
    IRenderer? Renderer { get; }

    /// <summary>The window on the desktop; null when there is none (headless).</summary>
    IWindow? Window => null;

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds the coming drawn frame covers (the host runs the game steps of 1/60 s due in them).</summary>
    float NextFrameSeconds();

    /// <summary>Reads back the coming drawn frame before it is shown, for <see cref="SaveScreenshot"/>; nothing is read back unless asked.</summary>
    void KeepNextFrame();

    /// <summary>Saves the frame kept by <see cref="KeepNextFrame"/> as PNG; false (and a log line saying why) if there is none or it cannot be written.</summary>
    bool SaveScreenshot(string path);
}
