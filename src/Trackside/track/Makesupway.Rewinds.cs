using System.Numerics;
using Platform;

namespace Trackside;

// Clearing the track ahead after a crash, so the run can go on from where it stopped.
public sealed partial class Makesupway
{
    internal readonly float muving = -300f;
    internal bool alowback = true;
    internal bool callback = true;

    // A crash during a board-crash rewind must stay a crash: the rewind gives the run back only if none happened.
    private int crashesAtRewind;

    /// <summary>After a board crash (true) or a revival with keys (false): clears the track ahead and lets the run go on.</summary>
    public IEnumerator<Wait> MuvingbackAllemtyWenhaveitemVan(bool checkvan)
    {
        if (!alowback)
            yield break;
        alowback = false;
        crashesAtRewind = Playermuving.crashes;
        if (!checkvan)
            Playermuving.isplay = false;
        yield return Wait.Seconds(0.02f);
        MoveAllPatternsBack();
        yield return Wait.Seconds(0.2f);
        Enable();
        Deletecoin();
        randumtheemty();
        if (Playermuving.crashes == crashesAtRewind)
            Playermuving.isplay = true;
        MapHowToPlay?.SetActive(false);
        Playermuving? runner = Runner();
        if (runner is not null)
            StartSequence(CreateCoinWenDie(runner.Transform.Position.Z + 16f));
        StartSequence(delay(checkvan));
        if (runner is null)
            yield break;
        runner.StartSequence(runner.backtotruposison());
        PushPastMap4(runner, 90f);
    }

    /// <summary>After a game over, when the runner is reset: clears the track ahead.</summary>
    public IEnumerator<Wait> MuvingbackAllemtyWendie()
    {
        if (!callback)
            yield break;
        callback = false;
        Playermuving.isplay = false;
        yield return Wait.Seconds(0f);
        MoveAllPatternsBack();
        Enable();
        Deletecoin();
        randumtheemty();
        StartSequence(delaycallback());
        MapHowToPlay?.SetActive(false);
        Playermuving? runner = Runner();
        if (runner is null)
            yield break;
        StartSequence(CreateCoinWenDie(runner.Transform.Position.Z + 16f));
        runner.StartSequence(runner.backtotruposison());
        PushPastMap4(runner, 85f);
    }

    public IEnumerator<Wait> delay(bool cv)
    {
        yield return Wait.Seconds(0.2f);
        alowback = true;
        if (Playermuving.crashes == crashesAtRewind)
            Playermuving.isplay = true;
    }

    public IEnumerator<Wait> delaycallback()
    {
        yield return Wait.Seconds(0.5f);
        callback = true;
    }

    /// <summary>Removes every coin and pickup made so far (a frame later).</summary>
    public void Deletecoin() => StartSequence(Delaydestroi());

    public IEnumerator<Wait> Delaydestroi()
    {
        for (int i = 0; i < hidecoin.Count; i++)
            hidecoin[i].SetActive(false);
        yield return Wait.Seconds(0f);
        DestroyAndClear(ManagerAllcoin);
        DestroyAndClear(ManagerAllitem);
    }

    private static void DestroyAndClear(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            SceneObject.Destroy(list[i]);
        list.Clear();
    }

    private void MoveAllPatternsBack()
    {
        for (int i = 0; i < allemty.Count; i++)
            allemty[i].Transform.Translate(0f, 0f, muving);
    }

    // A runner caught at the start of Map4 goes on past it.
    private void PushPastMap4(Playermuving runner, float past)
    {
        if (!Exists(Map4))
            return;
        float z = Map4!.Transform.Position.Z;
        Vector3 p = runner.Transform.Position;
        if (z < p.Z && p.Z < z + 90f)
            runner.Transform.Position = new Vector3(0f, p.Y, z + past);
    }
}
