using Platform;

namespace Trackside.UI;

/// <summary>
/// The resume countdown: shows 3, 2 and 1 a second each in real time (the game stays frozen),
/// then gives the run back the time scale it had when it was paused.
/// </summary>
public sealed class ResumeCountdown : GameComponent
{

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    public TextLabel? NumberLabel;

    protected override void Start()
    {
        ShowCurrentNumber();
        Session.Pause.CountdownNumber = 3;
    }

    protected override void OnEnable() => StartSequence(RunCountdown());

    // A countdown cut short (the scene reloaded under it) must not leave pausing refused for good.
    protected override void OnDisable() => Session.Pause.CountdownNumber = 3;

    // Stands in for the countdown animation: each number is shown, held a second, then counted off.
    private IEnumerator<Wait> RunCountdown()
    {
        for (int i = 0; i < 3; i++)
        {
            ShowCurrentNumber();
            yield return Wait.RealSeconds(1f);
            CountOffNumber();
        }
    }

    public void CountOffNumber()
    {
        Show(Session.Pause.CountdownNumber);
        int was = Session.Pause.CountdownNumber;
        Session.Pause.CountdownNumber--;
        if (was > 1)
            return;
        Session.Pause.CountdownNumber = 3;
        Time.TimeScale = Session.Pause.SavedTimeScale;
        SceneObject.SetActive(false);
    }

    public void ShowCurrentNumber() => Show(Session.Pause.CountdownNumber);

    private void Show(int value)
    {
        if (NumberLabel is not null)
            NumberLabel.Text = Digit(value);
    }

    /// <summary>The countdown number as text, without building a new string.</summary>
    public static string Digit(int value) => value >= 0 && value < Digits.Length ? Digits[value] : value.ToString();
}
