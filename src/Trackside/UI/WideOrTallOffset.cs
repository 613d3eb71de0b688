using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>
/// Moves a widget between two places as the screen turns: beside a card on a wide screen, where a tall
/// one has no room at the sides, above or below it.
/// </summary>
public sealed class WideOrTallOffset : GameComponent
{
    public RectTransform? Target;

    public Vector2 WideOffset, TallOffset;

    // Placed as soon as it shows, so its first frame is already in the right spot.
    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (Target is null)
            return;
        Vector2 wanted = Screen.Height > Screen.Width ? TallOffset : WideOffset;
        if (Target.Offset != wanted)
            Target.Offset = wanted;
    }
}
