using Platform;
using Trackside.Data;

namespace Trackside.UI;

/// <summary>Shows, among the character figures under <see cref="FigureHolder"/>, only the one the player runs with.</summary>
public sealed class ChosenCharacterFigure : GameComponent
{
    public readonly List<SceneObject> Figures = new();
    public Transform? FigureHolder;

    protected override void Start()
    {
        if (FigureHolder is not null)
        {
            for (int i = 0; i < FigureHolder.ChildCount; i++)
                Figures.Add(FigureHolder.GetChild(i).SceneObject);
        }
        ShowChosenFigure();
    }

    protected override void OnEnable()
    {
        if (Figures.Count > 0)
            ShowChosenFigure();
    }

    private void ShowChosenFigure()
    {
        string now = Session.SaveData?.GetChosenCharacter() ?? "";
        foreach (SceneObject figure in Figures)
            figure.SetActive(figure.Name == now);
    }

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
