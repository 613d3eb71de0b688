using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>Lays the interface out for a wide screen, or for a tall one, so it stays readable on a phone-shaped window.</summary>
public sealed class CanvasFit : GameComponent
{
    public static readonly Vector2 Wide = new(1280f, 720f);
    public static readonly Vector2 Tall = new(900f, 1280f);

    public Canvas? TargetCanvas;

    protected override void Update()
    {
        if (TargetCanvas is null)
            return;
        Vector2 wanted = Screen.Height > Screen.Width ? Tall : Wide;
        if (TargetCanvas.ReferenceSize != wanted)
            TargetCanvas.ReferenceSize = wanted;
    }
}
