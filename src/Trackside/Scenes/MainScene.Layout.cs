using System.Numerics;
using Platform;
using Trackside.UI;

namespace Trackside.Scenes;

public static partial class MainScene
{
    // A widget that stands at one offset on a wide screen and at another on a tall one.
    private static void PlaceWideOrTall(RectTransform widget, Vector2 wide, Vector2 tall)
    {
        WideOrTallOffset shift = widget.SceneObject.AddComponent<WideOrTallOffset>();
        shift.Target = widget;
        shift.WideOffset = wide;
        shift.TallOffset = tall;
    }
}
