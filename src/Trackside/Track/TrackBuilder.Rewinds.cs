using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Track;

// Clearing the track ahead after a crash, so the run can go on from where it stopped.
public sealed partial class TrackBuilder
{
    internal readonly float rewindShift = -300f;
    internal bool canRewindAfterCrash = true;
    internal bool canRewindAfterGameOver = true;

    // A crash during a board-crash rewind must stay a crash: the rewind gives the run back only if none happened.
    private int crashesAtRewind;

    /// <summary>After a board crash (true) or a revival with keys (false): clears the track ahead and lets the run go on.</summary>
    public IEnumerator<Wait> RewindAfterCrashOrRevive(bool boardCrash)
    {
        if (!canRewindAfterCrash)
            yield break;
        canRewindAfterCrash = false;
        crashesAtRewind = Session.Run.Crashes;
        if (!boardCrash)
            Session.Run.IsRunning = false;
        yield return Wait.Seconds(0.02f);
        MoveAllPatternsBack();
        yield return Wait.Seconds(0.2f);
        HideAllPatterns();
        ClearCoinsAndPickups();
        RequestNextPattern();
        if (Session.Run.Crashes == crashesAtRewind)
            Session.Run.IsRunning = true;
        TutorialStretch?.SetActive(false);
        Runner? runner = CurrentRunner();
        if (runner is not null)
            StartSequence(LayCoinsAfterRewind(runner.Transform.Position.Z + 16f));
        StartSequence(ReopenCrashRewindLater());
        if (runner is null)
            yield break;
        runner.StartSequence(runner.SnapToNearestLane());
        PushPastTunnel(runner, 90f);
    }

    /// <summary>After a game over, when the runner is reset: clears the track ahead.</summary>
    public IEnumerator<Wait> RewindAfterGameOver()
    {
        if (!canRewindAfterGameOver)
            yield break;
        canRewindAfterGameOver = false;
        Session.Run.IsRunning = false;
        yield return Wait.Seconds(0f);
        MoveAllPatternsBack();
        HideAllPatterns();
        ClearCoinsAndPickups();
        RequestNextPattern();
        StartSequence(ReopenGameOverRewindLater());
        TutorialStretch?.SetActive(false);
        Runner? runner = CurrentRunner();
        if (runner is null)
            yield break;
        StartSequence(LayCoinsAfterRewind(runner.Transform.Position.Z + 16f));
        runner.StartSequence(runner.SnapToNearestLane());
        PushPastTunnel(runner, 85f);
    }

    public IEnumerator<Wait> ReopenCrashRewindLater()
    {
        yield return Wait.Seconds(0.2f);
        canRewindAfterCrash = true;
        if (Session.Run.Crashes == crashesAtRewind)
            Session.Run.IsRunning = true;
    }

    public IEnumerator<Wait> ReopenGameOverRewindLater()
    {
        yield return Wait.Seconds(0.5f);
        canRewindAfterGameOver = true;
    }

    /// <summary>Takes every coin and pickup on the track off it (a frame later).</summary>
    public void ClearCoinsAndPickups() => StartSequence(RemoveCoinsAndPickupsNextFrame());

    public IEnumerator<Wait> RemoveCoinsAndPickupsNextFrame()
    {
        for (int i = 0; i < HiddenByRewind.Count; i++)
            HiddenByRewind[i].SetActive(false);
        yield return Wait.Seconds(0f);
        RetireAndClear(LaidCoins);
        RetireAndClear(LaidPickups);
    }

    private void RetireAndClear(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            Retire(list[i]);
        list.Clear();
    }

    private void MoveAllPatternsBack()
    {
        for (int i = 0; i < AllPatternObjects.Count; i++)
            AllPatternObjects[i].Transform.Translate(0f, 0f, rewindShift);
    }

    // A runner caught at the start of Map4 goes on past it.
    private void PushPastTunnel(Runner runner, float past)
    {
        if (!Exists(TunnelSegment))
            return;
        float z = TunnelSegment!.Transform.Position.Z;
        Vector3 p = runner.Transform.Position;
        if (z < p.Z && p.Z < z + 90f)
            runner.Transform.Position = new Vector3(0f, p.Y, z + past);
    }
}
