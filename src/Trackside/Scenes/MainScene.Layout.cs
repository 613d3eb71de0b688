using System.Numerics;
using Platform;
using Trackside.UI;

namespace Trackside.Scenes;

public static partial class MainScene
{
    // A widget placed and sized one way on a wide screen and another on a tall one.
    private static void ByScreenShape(RectTransform widget, Vector2 wideOffset, Vector2 wideSize, Vector2 tallOffset, Vector2 tallSize)
    {
        ScreenShapePlacement placement = widget.SceneObject.AddComponent<ScreenShapePlacement>();
        placement.WideOffset = wideOffset;
        placement.WideSize = wideSize;
        placement.TallOffset = tallOffset;
        placement.TallSize = tallSize;
    }

    // A widget of one size that stands at one offset on a wide screen and at another on a tall one.
    private static void PlaceWideOrTall(RectTransform widget, Vector2 wide, Vector2 tall) =>
        ByScreenShape(widget, wide, widget.Size, tall, widget.Size);
}
