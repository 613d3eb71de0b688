using Platform;
using Trackside.Data;
using Trackside.Shop;

namespace Trackside.UI;

/// <summary>Shows, among the character figures under <see cref="FigureHolder"/>, only the one the player runs with.</summary>
public sealed class ChosenCharacterFigure : GameComponent
{
    public Transform? FigureHolder;

    protected override void Start() => ShowChosenFigure();

    protected override void OnEnable() => ShowChosenFigure();

    private void ShowChosenFigure() => ShowOnly(FigureHolder, StoredChoice.Character(Session.SaveData));

    /// <summary>Shows the child of <paramref name="figures"/> named <paramref name="now"/> and hides the others.</summary>
    public static void ShowOnly(Transform? figures, string now)
    {
        if (figures is null)
            return;
        for (int i = 0; i < figures.ChildCount; i++)
        {
            SceneObject figure = figures.GetChild(i).SceneObject;
            figure.SetActive(figure.Name == now);
        }
    }
}
