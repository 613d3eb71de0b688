using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>
/// Shows a flat card picture turning about its upright axis: its width follows how far its
/// object's rotation has turned it away from facing front, as a board seen edge-on grows thin.
/// </summary>
public sealed class TurningCardPicture : GameComponent
{
    // Edge-on it still shows a sliver, so the card never looks empty.
    private const float ThinnestShare = 0.06f;

    private RectTransform? picture;
    private float fullWidth;

    protected override void Awake()
    {
        picture = GetComponent<RectTransform>();
        fullWidth = picture?.Size.X ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (picture is null)
            return;
        float facing = MathF.Abs(Vector3.Transform(Vector3.UnitX, Transform.LocalRotation).X);
        float width = fullWidth * MathF.Max(ThinnestShare, facing);
        if (picture.Size.X != width)
            picture.Size = picture.Size with { X = width };
    }
}
