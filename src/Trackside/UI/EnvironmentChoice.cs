using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>
/// The main menu's environment row: its arrows and its name plate step the environment selector.
/// On a wide screen it sits at the top between the stored figures and the high score; on a tall
/// one, where those fill the top, it sits under the title.
/// </summary>
public sealed class EnvironmentChoice : GameComponent
{
    public RectTransform? Row;

    /// <summary>The row's distance down from the top of a wide screen and of a tall one.</summary>
    public float WideTop = 24f, TallTop = 392f;

    protected override void Update()
    {
        if (Row is null)
            return;
        float top = Screen.Height > Screen.Width ? TallTop : WideTop;
        if (Row.Offset.Y != -top)
            Row.Offset = new Vector2(Row.Offset.X, -top);
    }

    /// <summary>The left arrow.</summary>
    public void ShowPrevious() => Session.EnvironmentSelector?.SelectPrevious();

    /// <summary>The right arrow and the name plate.</summary>
    public void ShowNext() => Session.EnvironmentSelector?.SelectNext();
}
