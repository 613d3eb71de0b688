using Platform;

namespace Trackside.Rewards;

// The earn-keys button: 3 keys a press, the button locked until its reward notice is over.
public sealed partial class FreeCoinsPanel
{
    // The keys come this long after the connection test answers.
    private const float KeysDelaySeconds = 2f;

    private bool earningKeys;

    /// <summary>The earn-keys button: tests the connection and pays 3 keys once for this press.</summary>
    public void EarnKeys()
    {
        if (earningKeys)
            return;
        SetEarnKeysLocked(true);
        StartSequence(PayKeys());
    }

    private IEnumerator<Wait> PayKeys()
    {
        ConnectionCheck check = ConnectionCheck.Start(ConnectionTimeoutSeconds);
        while (check.IsWaiting())
            yield return Wait.Frame;
        if (!check.Online)
        {
            StartOfflineNotice();
            SetEarnKeysLocked(false);
            yield break;
        }
        yield return Wait.Seconds(KeysDelaySeconds);
        Settings.AddInt(SaveKeys.KeyCount, EarnedKeys);
        Settings.Flush();
        RefreshKeysAndCoins();
        StartSequence(PlayRewardNotice(KeysRewardText));
        yield return Wait.Seconds(NoticeSeconds);
        SetEarnKeysLocked(false);
    }

    private void SetEarnKeysLocked(bool locked)
    {
        earningKeys = locked;
        if (EarnKeysButton is not null)
            EarnKeysButton.Interactable = !locked;
    }
}
