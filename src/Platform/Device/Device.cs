namespace Platform;

/// <summary>The current engine's device services, for components. See <see cref="IDevice"/>.</summary>
public static class Device
{
    public static bool OpenUrl(string url) => Engine.Current.Device.OpenUrl(url);

    public static void SendWebRequest(string url, float timeoutSeconds, Action<bool> done) =>
        Engine.Current.Device.SendWebRequest(url, timeoutSeconds, done);

    public static void Quit() => Engine.Current.Device.Quit();

    public static void ClearCache() => Engine.Current.Device.ClearCache();
}
