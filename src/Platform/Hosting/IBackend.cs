namespace Platform;

/// <summary>What a host runs the engine on: a window, or nothing (headless).</summary>
public interface IBackend : IDisposable
{
    IInputSource Input { get; }

    /// <summary>Null when nothing is drawn.</summary>
    IRenderer? Renderer { get; }

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds the coming drawn frame covers (the host runs the game steps of 1/60 s due in them).</summary>
    float NextFrameSeconds();

    /// <summary>Saves the last drawn frame as PNG; false (and a log line) if there is none or it cannot be written.</summary>
    bool SaveScreenshot(string path);
}
