using System.Numerics;
using Platform;
using Trackside.Shop;

namespace Trackside.UI;

/// <summary>
/// Turns a shop item's <see cref="ObjectNames.SpinningItem"/> child about its own <see cref="Axis"/>
/// while the item is in focus: slowly for a character on show, quickly for a board card. The turn
/// is per second of game time, so it looks the same at any frame rate.
/// </summary>
public sealed class FocusedItemSpin : GameComponent
{
    /// <summary>Degrees a second in the character tab (a quarter turn a second) and in the board tab.</summary>
    public const float CharacterTabDegreesPerSecond = 90f;
    public const float BoardTabDegreesPerSecond = 240f;

    /// <summary>The shop whose open tab sets the speed.</summary>
    public CharacterShop? Shop;

    /// <summary>The child's own axis it turns about.</summary>
    public Vector3 Axis = Vector3.UnitZ;

    private Transform? item;
    private Quaternion restRotation = Quaternion.Identity;
    private bool spinning;

    /// <summary>Turning now; set by the shop. Stopping puts the item back facing front.</summary>
    public bool IsSpinning
    {
        get => spinning;
        set
        {
            if (spinning && !value && item is not null)
                item.LocalRotation = restRotation;
            spinning = value;
        }
    }

    /// <summary>The part that turns; null when the item has none.</summary>
    public Transform? Item => item;

    // Found on creation, so the shop may set the item turning before this component's first frame.
    protected override void Awake()
    {
        item = Transform.Find(ObjectNames.SpinningItem);
        if (item is not null)
            restRotation = item.LocalRotation;
    }

    protected override void Update()
    {
        if (!spinning || item is null)
            return;
        float degrees = Shop is { CharacterTabOpen: false } ? BoardTabDegreesPerSecond : CharacterTabDegreesPerSecond;
        float radians = degrees * Time.DeltaTime * MathF.PI / 180f;
        item.LocalRotation = Quaternion.Normalize(item.LocalRotation * Quaternion.CreateFromAxisAngle(Axis, radians));
    }
}
