using Platform;

namespace Trackside.UI;

/// <summary>
/// The one place short notices show: one at a time, each for its own seconds of game time, the
/// next waiting its turn. A titled screen that comes up over the place clears them all, and so
/// does a run starting, so a notice never sits on a title or on another notice, and never carries
/// into the next run.
/// </summary>
public sealed class NoticeBoard : Component
{
    /// <summary>Notices that can wait at once; a further one is dropped with a warning.</summary>
    public const int Capacity = 4;

    /// <summary>How long a notice posted with an unusable time shows.</summary>
    public const float FallbackSeconds = 2f;

    /// <summary>The box the notices show in, and its text.</summary>
    public SceneObject? Box;
    public TextLabel? Text;

    // Titled screens over the notice place: while one is up there are no notices.
    private readonly List<SceneObject> covers = new();
    private readonly string[] waitingTexts = new string[Capacity];
    private readonly float[] waitingSeconds = new float[Capacity];
    private int firstWaiting;
    private int waitingCount;
    private string? showing;
    private float hideAt;

    /// <summary>The notice on screen, or null.</summary>
    public string? Showing => showing;

    /// <summary>Notices waiting behind the one on screen.</summary>
    public int Waiting => waitingCount;

    /// <summary><paramref name="screen"/> has a title where the notices show: its coming up clears them.</summary>
    public void CoveredBy(SceneObject screen) => covers.Add(screen);

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>, at once or after those before it; a notice already up or waiting is not repeated.</summary>
    public void Post(string text, float seconds)
    {
        if (IsCovered() || text == showing || IsWaiting(text))
            return;
        if (!(seconds > 0f) || float.IsInfinity(seconds))
        {
            Log.Warn($"notice '{text}' asked for {seconds} s; shown for {FallbackSeconds} s");
            seconds = FallbackSeconds;
        }
        if (showing is null)
        {
            ShowNow(text, seconds);
            return;
        }
        if (waitingCount == Capacity)
        {
            Log.Warn($"notice '{text}' dropped: {Capacity} are waiting already");
            return;
        }
        int at = (firstWaiting + waitingCount) % Capacity;
        waitingTexts[at] = text;
        waitingSeconds[at] = seconds;
        waitingCount++;
    }

    /// <summary>Takes the notice on screen and every waiting one away.</summary>
    public void Clear()
    {
        showing = null;
        firstWaiting = 0;
        waitingCount = 0;
        Box?.SetActive(false);
    }

    // After the updates and sequences, so a screen shown this frame is never drawn with a notice on it.
    protected override void LateUpdate()
    {
        if (showing is null)
            return;
        if (IsCovered())
            Clear();
        else if (Time.GameTime >= hideAt)
            ShowNext();
    }

    private void ShowNext()
    {
        if (waitingCount == 0)
        {
            Clear();
            return;
        }
        string text = waitingTexts[firstWaiting];
        float seconds = waitingSeconds[firstWaiting];
        firstWaiting = (firstWaiting + 1) % Capacity;
        waitingCount--;
        ShowNow(text, seconds);
    }

    private void ShowNow(string text, float seconds)
    {
        showing = text;
        hideAt = Time.GameTime + seconds;
        if (Text is not null)
            Text.Text = text;
        Box?.SetActive(true);
    }

    private bool IsWaiting(string text)
    {
        for (int i = 0; i < waitingCount; i++)
        {
            if (waitingTexts[(firstWaiting + i) % Capacity] == text)
                return true;
        }
        return false;
    }

    private bool IsCovered()
    {
        for (int i = 0; i < covers.Count; i++)
        {
            if (covers[i].ActiveInHierarchy)
                return true;
        }
        return false;
    }
}
