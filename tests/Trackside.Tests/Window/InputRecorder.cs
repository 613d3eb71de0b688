using System.Numerics;
using Platform;

namespace Trackside.Tests.Window;

/// <summary>Counts what the game would see of the Left key and where the pointer went down.</summary>
internal sealed class InputRecorder : Component
{
    public int LeftPresses { get; private set; }

    public int LeftReleases { get; private set; }

    public Vector2? PointerPressedAt { get; private set; }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Left))
            LeftPresses++;
        if (Input.GetKeyUp(Key.Left))
            LeftReleases++;
        if (Input.PointerPressed)
            PointerPressedAt = Input.PointerPosition;
    }
}
