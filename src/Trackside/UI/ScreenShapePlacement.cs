using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>Places its widget one way on a wide screen and another on a tall one, where a row would not fit across.</summary>
public sealed class ScreenShapePlacement : GameComponent
{
    public Vector2 WideOffset, WideSize, TallOffset, TallSize;

    private RectTransform? placement;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        placement ??= GetComponent<RectTransform>();
        if (placement is null)
            return;
        bool tall = Screen.Height > Screen.Width;
        Vector2 offset = tall ? TallOffset : WideOffset;
        Vector2 size = tall ? TallSize : WideSize;
        if (placement.Offset != offset)
            placement.Offset = offset;
        if (placement.Size != size)
            placement.Size = size;
    }
}
