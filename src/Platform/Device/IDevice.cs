namespace Platform;

/// <summary>Services of the machine the game runs on.</summary>
public interface IDevice
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused (and logged). True if handed over.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Requests <paramref name="url"/> with a timeout; <paramref name="done"/> gets true on success,
    /// false on any failure, and always runs on the game thread at the start of a later frame.
    /// </summary>
    void SendWebRequest(string url, float timeoutSeconds, Action<bool> done);

    /// <summary>Asks the game to close after this frame.</summary>
    void Quit();

    /// <summary>Empties the game's download cache.</summary>
    void ClearCache();
}
