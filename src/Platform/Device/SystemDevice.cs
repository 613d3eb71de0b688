/*
 * Carries out device requests on a desktop: it starts the platform's opener for an address, sends
 * a GET that reports only success or failure, and deletes the cache folder. Both address paths
 * pass WebAddress.IsSafeHttp before anything else happens. Web results come back through
 * Engine.Post, while the failures caught here become false or a logged warning.
 */
using System.Diagnostics;

namespace Platform;

/// <summary>The desktop: the system browser, real web requests, and a cache folder under the data folder.</summary>
public sealed class SystemDevice : IDevice
{
    /// <summary>
    /// Shared by all requests so connections are reused; each request brings its own timeout token.
    /// </summary>
    private static readonly HttpClient Http = new();
    private readonly string cacheDirectory;

    public SystemDevice(string dataDirectory)
    {
        cacheDirectory = Path.Combine(dataDirectory, "cache");
    }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsSafeHttp(url, out Uri? uri))
        {
            Log.Warn(WebAddress.Refusal(url));
            return false;
        }
        try
        {
            // The address is one argument of the opener, never a command line a shell would read.
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
                start.FileName = "explorer.exe";
            else if (OperatingSystem.IsMacOS())
                start.FileName = "open";
            else
                start.FileName = "xdg-open";
            start.ArgumentList.Add(uri!.AbsoluteUri);
            using Process? p = Process.Start(start);
            // True means the opener started, not that a page loaded; disposing the Process leaves
            // the opener running.
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"cannot open {uri!.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public void SendWebRequest(string url, float timeoutSeconds, Action<bool> done)
    {
        // Captured before any await, since the continuation may run on a pool thread.
        Engine engine = Engine.Current;
        if (!WebAddress.IsSafeHttp(url, out Uri? uri))
        {
            // Even a refusal is queued, so done never runs inside this call.
            engine.Post(() => done(false));
            return;
        }
        _ = RequestAsync(engine, uri!, timeoutSeconds, done);
    }

    public void Quit() => Engine.Current.RequestQuit();

    public void ClearCache()
    {
        try
        {
            if (Directory.Exists(cacheDirectory))
                Directory.Delete(cacheDirectory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot clear the cache at '{cacheDirectory}': {e.Message}");
        }
    }

    private static async Task RequestAsync(Engine engine, Uri uri, float timeoutSeconds, Action<bool> done)
    {
        bool ok;
        try
        {
            // A timeout of 0 becomes 0.1 s and 500 becomes 120 s. Expiry cancels GetAsync, which
            // lands in the catch as false. Only the headers are awaited, so success says nothing
            // about the body.
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Clamp(timeoutSeconds, 0.1f, 120f)));
            using HttpResponseMessage response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            ok = response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException)
        {
            ok = false;
        }
        engine.Post(() => done(ok));
    }
}
