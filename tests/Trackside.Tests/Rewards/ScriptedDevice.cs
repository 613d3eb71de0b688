using Platform;

namespace Trackside.Tests;

/// <summary>A device whose web requests answer as the test says, and that opens addresses only on paper (after the real check).</summary>
internal sealed class ScriptedDevice : IDevice
{
    private readonly List<Action<bool>> unanswered = new();

    public WebAnswer Answer { get; set; } = WebAnswer.Online;

    public List<string> OpenedUrls { get; } = new();

    public int Requests { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsSafeHttp(url, out Uri? uri))
            return false;
        OpenedUrls.Add(uri!.AbsoluteUri);
        return true;
    }

    public void SendWebRequest(string url, float timeoutSeconds, Action<bool> done)
    {
        Requests++;
        if (Answer == WebAnswer.Hangs)
            unanswered.Add(done);
        else
            Engine.Current.Post(() => done(Answer == WebAnswer.Online));
    }

    /// <summary>The requests left hanging get their answer now.</summary>
    public void AnswerLate(bool ok)
    {
        foreach (Action<bool> done in unanswered)
            Engine.Current.Post(() => done(ok));
        unanswered.Clear();
    }

    public void Quit() => Engine.Current.RequestQuit();

    public void ClearCache()
    {
    }
}
