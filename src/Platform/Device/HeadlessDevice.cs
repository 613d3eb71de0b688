namespace Platform;

/// <summary>The device without a desktop: addresses are only recorded, web requests get a scripted answer.</summary>
public sealed class HeadlessDevice : IDevice
{
    public List<string> OpenedUrls { get; } = new();

    /// <summary>What every web request reports.</summary>
    public bool WebRequestsSucceed { get; set; }

    public int CacheClears { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsSafeHttp(url, out Uri? uri))
        {
            Log.Warn(WebAddress.Refusal(url));
            return false;
        }
        OpenedUrls.Add(uri!.AbsoluteUri);
        Log.Info($"would open {uri.AbsoluteUri}");
        return true;
    }

    public void SendWebRequest(string url, float timeoutSeconds, Action<bool> done)
    {
        bool ok = WebRequestsSucceed && WebAddress.IsSafeHttp(url, out _);
        Engine.Current.Post(() => done(ok));
    }

    public void Quit() => Engine.Current.RequestQuit();

    public void ClearCache() => CacheClears++;
}
