namespace Platform.Tests.UI;

/// <summary>Game code that updates before the canvas: what it is told about this frame's press and release.</summary>
internal sealed class PointerProbe : Component
{
    public bool? ConsumedAtPress { get; private set; }

    public bool? ConsumedAtRelease { get; private set; }

    protected override void Update()
    {
        if (Input.PointerPressed)
            ConsumedAtPress = Ui.PointerConsumed;
        if (Input.PointerReleased)
            ConsumedAtRelease = Ui.PointerConsumed;
    }
}
