using System.Numerics;
using Platform;

namespace Trackside.Shop;

/// <summary>
/// Lays the shop out for a wide window or a tall one: where the tabs, the character's arrows and
/// the board list go, and how the shop's camera frames the character so it stands clear of them.
/// </summary>
public sealed class ShopLayout : GameComponent
{
    public RectTransform? Tabs;

    /// <summary>The band the character stands in: the character tab's arrows and page go by it.</summary>
    public RectTransform? CharacterStand;
    public RectTransform? BoardList;
    public LayoutGroup? BoardCards;
    public Camera? ShopCamera;

    /// <summary>Where the character on show stands (its middle), and its height on its board, in world units.</summary>
    public Vector3 CharacterCentre;
    public float CharacterHeight = 7.2f;

    /// <summary>How far back the camera stands from the character, within its far clip.</summary>
    public float ViewDistance = 16f;

    /// <summary>Height of one card's place in the list (its slot), interface pixels.</summary>
    public float CardSlotHeight = 100f;

    // Wide: the list down the right, the character in the middle. Tall: the list low in the middle, the character above it.
    private static readonly Vector2 WideListAnchor = new(1f, 0.5f), TallListAnchor = new(0.5f, 0f);
    private static readonly Vector2 WideListOffset = new(-36f, -10f), TallListOffset = new(0f, 168f);
    private static readonly Vector2 WideListSize = new(300f, 500f), TallListSize = new(340f, 400f);
    private const float WideTabsTop = 24f, TallTabsTop = 176f;

    // The character's middle and height as shares of the window's height.
    private const float WideMiddle = 0.54f, WideShare = 0.6f;
    private const float TallMiddle = 0.63f, TallShare = 0.33f;

    private bool? laidOutTall;

    protected override void Update()
    {
        bool tall = Screen.Height > Screen.Width;
        if (laidOutTall == tall)
            return;
        laidOutTall = tall;
        PlaceList(tall);
        if (Tabs is not null)
            Tabs.Offset = new Vector2(Tabs.Offset.X, -(tall ? TallTabsTop : WideTabsTop));
        float middle = tall ? TallMiddle : WideMiddle, share = tall ? TallShare : WideShare;
        Frame(middle, share);
        PlaceStand(middle, share);
    }

    private void PlaceList(bool tall)
    {
        Vector2 size = tall ? TallListSize : WideListSize;
        Vector2 anchor = tall ? TallListAnchor : WideListAnchor;
        BoardList?.Place(anchor, anchor, tall ? TallListOffset : WideListOffset, size);
        // Room above the first card and below the last, so each can reach the middle.
        if (BoardCards is not null)
            BoardCards.Padding = (size.Y - CardSlotHeight) / 2f;
    }

    // An orthographic view whose height fits the character to its share, its middle where it should be.
    private void Frame(float middle, float share)
    {
        if (ShopCamera is null)
            return;
        float halfHeight = CharacterHeight / share / 2f;
        ShopCamera.OrthographicSize = halfHeight;
        Transform eye = ShopCamera.Transform;
        eye.Position = CharacterCentre - eye.Forward * ViewDistance - eye.Up * ((middle - 0.5f) * 2f * halfHeight);
    }

    private void PlaceStand(float middle, float share)
    {
        if (CharacterStand is null)
            return;
        CharacterStand.AnchorMin = new Vector2(0f, middle - share / 2f);
        CharacterStand.AnchorMax = new Vector2(1f, middle + share / 2f);
        CharacterStand.Pivot = new Vector2(0.5f, 0.5f);
        CharacterStand.Offset = Vector2.Zero;
        CharacterStand.Size = Vector2.Zero;
    }
}
