using Platform;

namespace Trackside;

/// <summary>
/// The resume countdown: shows 3, 2 and 1 a second each in real time (the game stays frozen),
/// then gives the run back the time scale it had when it was paused.
/// </summary>
public sealed class Delaystart : Component
{
    public static int delaysecons = 3;

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    public TextLabel? delaysecon;

    protected override void Start()
    {
        Getvalue();
        delaysecons = 3;
    }

    protected override void OnEnable() => StartSequence(Countdown());

    // A countdown cut short (the scene reloaded under it) must not leave pausing refused for good.
    protected override void OnDisable() => delaysecons = 3;

    // Stands in for the countdown animation: each number is shown, held a second, then counted off.
    private IEnumerator<Wait> Countdown()
    {
        for (int i = 0; i < 3; i++)
        {
            Getvalue();
            yield return Wait.RealSeconds(1f);
            showdelaytext();
        }
    }

    public void showdelaytext()
    {
        Show(delaysecons);
        int was = delaysecons;
        delaysecons--;
        if (was > 1)
            return;
        delaysecons = 3;
        Time.TimeScale = inthepanelpause.datatime;
        SceneObject.SetActive(false);
    }

    public void Getvalue() => Show(delaysecons);

    private void Show(int value)
    {
        if (delaysecon is not null)
            delaysecon.Text = Digit(value);
    }

    /// <summary>The countdown number as text, without building a new string.</summary>
    public static string Digit(int value) => value >= 0 && value < Digits.Length ? Digits[value] : value.ToString();
}
