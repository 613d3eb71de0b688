namespace Trackside.Shop;

/// <summary>What the shop's action button says: the item in focus can be chosen, or it is the one chosen.</summary>
public static class ActionButtonStates
{
    public const string Select = "SELECT";
    public const string Selected = "SELECTED";
}
