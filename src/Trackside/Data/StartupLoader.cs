using Platform;
using Trackside.Scenes;
using Trackside.UI;

namespace Trackside.Data;

/// <summary>
/// The start-up screen. On the first launch it shows the policy notice and loads nothing until
/// the player accepts it; from then on, and straight away on later launches, it builds the main
/// scene in the background while the loading bar fills. A load that fails says so on screen and
/// offers to try again or quit.
/// </summary>
public sealed class StartupLoader : GameComponent
{
    // How much of a failure's reason fits under the message.
    private const int ReasonLineChars = 70;

    public SceneObject? PolicyNotice;
    /// <summary>One label per line of the notice's text, top to bottom.</summary>
    public TextLabel[] NoticeLines = [];
    /// <summary>How many characters fit on a line of the notice.</summary>
    public int NoticeLineChars = 48;

    public SceneObject? LoadingArea;
    public Slider? LoadingBar;
    public TextLabel? LoadingPercent;

    public SceneObject? LoadFailedNotice;
    public TextLabel? LoadFailedReason;

    /// <summary>The scene the screen loads.</summary>
    public string SceneToLoad = MainScene.Name;

    private PolicyNoticeSettings? notice;
    private SceneLoad? load;
    private int shownPercent = -1;

    /// <summary>The loading bar's fill for a load's progress: a load reports 0.9 once it is built, so 0.9 and above fill it.</summary>
    public static float BarFill(float progress) =>
        float.IsNaN(progress) ? 0f : Math.Clamp(progress / SceneLoad.BuiltProgress, 0f, 1f);

    protected override void Start()
    {
        notice = PolicyNoticeSettings.Read();
        Hide(LoadFailedNotice);
        if (Settings.GetInt(SaveKeys.PolicyAccepted) != 0)
        {
            Hide(PolicyNotice);
            BeginLoading();
            return;
        }
        ShowNoticeText(notice.Text);
        Hide(LoadingArea);
        PolicyNotice?.SetActive(true);
    }

    /// <summary>The notice's accept control: remembers the acceptance, puts the notice away and starts loading.</summary>
    public void AcceptPolicy()
    {
        if (load is not null)
            return;
        Settings.SetInt(SaveKeys.PolicyAccepted, 1);
        Settings.Flush();
        Hide(PolicyNotice);
        BeginLoading();
    }

    /// <summary>The notice's link: opens the page the notice points to in the system browser.</summary>
    public void OpenNoticeLink() => Device.OpenUrl((notice ??= PolicyNoticeSettings.Read()).Address);

    /// <summary>The failure message's first control: builds the scene again from the start.</summary>
    public void RetryLoading()
    {
        if (load is not null)
            return;
        Hide(LoadFailedNotice);
        BeginLoading();
    }

    public void Quit() => Device.Quit();

    private void BeginLoading()
    {
        shownPercent = -1;
        ShowProgress(0f);
        LoadingArea?.SetActive(true);
        StartSequence(LoadSceneWithProgress(SceneToLoad));
    }

    // Ends when the new scene replaces this one (and this component with it), or when the load fails.
    private IEnumerator<Wait> LoadSceneWithProgress(string sceneName)
    {
        load = Engine.Current.Scenes.LoadAsync(sceneName);
        while (load is { IsDone: false, Failed: false })
        {
            ShowProgress(load.Progress);
            yield return Wait.Frame;
        }
        if (load is not { IsDone: true })
            ShowFailure(load?.Error ?? $"there is no scene named '{sceneName}'");
    }

    private void ShowProgress(float progress)
    {
        float fill = BarFill(progress);
        if (LoadingBar is not null)
            LoadingBar.Value = fill;
        // Whole per cents, rounded down (100 only once full); the small lift keeps 0.5 from showing as 49.
        int percent = (int)(fill * 100f + 0.001f);
        if (percent == shownPercent || LoadingPercent is null)
            return;
        shownPercent = percent;
        Span<char> text = stackalloc char[4];
        percent.TryFormat(text, out int digits);
        text[digits] = '%';
        LoadingPercent.SetChars(text[..(digits + 1)]);
    }

    private void ShowFailure(string reason)
    {
        load = null;
        Hide(LoadingArea);
        if (LoadFailedReason is not null)
        {
            List<string> lines = TextWrap.Lines(reason, ReasonLineChars, 1);
            LoadFailedReason.Text = lines.Count > 0 ? lines[0] : "";
        }
        LoadFailedNotice?.SetActive(true);
    }

    private void ShowNoticeText(string text)
    {
        List<string> lines = TextWrap.Lines(text, NoticeLineChars, NoticeLines.Length);
        for (int i = 0; i < NoticeLines.Length; i++)
            NoticeLines[i].Text = i < lines.Count ? lines[i] : "";
    }

    private static void Hide(SceneObject? screen) => screen?.SetActive(false);
}
