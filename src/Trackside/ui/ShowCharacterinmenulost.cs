using Platform;

namespace Trackside;

/// <summary>Shows, among the character figures under <see cref="allplayer"/>, only the one the player runs with.</summary>
public sealed class ShowCharacterinmenulost : Component
{
    public readonly List<SceneObject> Allplayer = new();
    public Transform? allplayer;

    protected override void Start()
    {
        if (allplayer is not null)
        {
            for (int i = 0; i < allplayer.ChildCount; i++)
                Allplayer.Add(allplayer.GetChild(i).SceneObject);
        }
        Getcharacter();
    }

    protected override void OnEnable()
    {
        if (Allplayer.Count > 0)
            Getcharacter();
    }

    private void Getcharacter()
    {
        string now = managerdata.manager?.Getnowcharacter() ?? "";
        foreach (SceneObject figure in Allplayer)
            figure.SetActive(figure.Name == now);
    }

    /// <summary>Shows the child of <paramref name="figures"/> named after the current character and hides the others.</summary>
    public static void ShowOnly(Transform? figures)
    {
        if (figures is null)
            return;
        string now = managerdata.manager?.Getnowcharacter() ?? "";
        for (int i = 0; i < figures.ChildCount; i++)
        {
            SceneObject figure = figures.GetChild(i).SceneObject;
            figure.SetActive(figure.Name == now);
        }
    }
}
