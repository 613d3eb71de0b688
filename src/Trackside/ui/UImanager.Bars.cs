using Platform;

namespace Trackside;

// Power-up timer bars.
public sealed partial class UImanager
{
    private const float BoardSeconds = 30f;

    /// <summary>Starts the timer of a power-up; the board lasts 30 s, then ends through the runner.</summary>
    public void delayslideritem(string nameitem)
    {
        if (nameitem == "van")
            StartSequence(BoardTimer());
    }

    private IEnumerator<Wait> BoardTimer()
    {
        Manageritem.van = true;
        yield return Wait.Seconds(BoardSeconds);
        if (Manageritem.van)
            Playermuving.player?.stopanimationitem("van", "van");
    }
}
