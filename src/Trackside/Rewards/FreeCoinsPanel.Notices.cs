using Platform;
using Trackside.UI;

namespace Trackside.Rewards;

// The reward notice and the no-connection notice: each grows in over the page and goes after a while.
public sealed partial class FreeCoinsPanel
{
    /// <summary>How long either notice stays up, in game seconds.</summary>
    public const float NoticeSeconds = 3.5f;

    public Panel? RewardNotice;
    public TextLabel? RewardNoticeText;
    public Panel? OfflineNotice;

    // False while the reward notice is up: visits and further notices wait for it.
    private bool acceptingTaps = true;
    private bool offlineNoticeShowing;

    // A notice asked for while one is up is dropped. The notice itself pays nothing.
    private IEnumerator<Wait> PlayRewardNotice(string text)
    {
        if (!acceptingTaps)
            yield break;
        acceptingTaps = false;
        if (LoginRewardCaption is not null)
            LoginRewardCaption.Text = LoginPromptText;
        if (RewardNoticeText is not null)
            RewardNoticeText.Text = text;
        RewardNotice?.Open();
        yield return Wait.Seconds(NoticeSeconds);
        RewardNotice?.Close();
        RefreshKeysAndCoins();
        acceptingTaps = true;
    }

    private void StartOfflineNotice()
    {
        if (!offlineNoticeShowing)
            StartSequence(PlayOfflineNotice());
    }

    private IEnumerator<Wait> PlayOfflineNotice()
    {
        offlineNoticeShowing = true;
        OfflineNotice?.Open();
        yield return Wait.Seconds(NoticeSeconds);
        OfflineNotice?.Close();
        offlineNoticeShowing = false;
    }
}
