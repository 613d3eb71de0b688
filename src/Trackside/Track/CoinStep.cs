namespace Trackside.Track;

/// <summary>
/// One thing a pattern's coin layout lays: a line of coins, or a chance of a pickup, at an offset
/// from the pattern's first obstacle. <see cref="Together"/> lays it in the same step as the one before.
/// </summary>
public readonly struct CoinStep
{
    public readonly int Count;
    public readonly CoinLineShape Shape;
    public readonly CoinLineStart Start;
    public readonly PickupPlace Place;
    public readonly float Offset;
    public readonly bool IsPickup;
    public readonly bool Together;

    private CoinStep(int count, CoinLineShape shape, CoinLineStart start, PickupPlace itemPlace, float offset, bool isItem, bool together)
    {
        Count = count;
        Shape = shape;
        Start = start;
        Place = itemPlace;
        Offset = offset;
        IsPickup = isItem;
        Together = together;
    }

    public static CoinStep Line(int count, CoinLineShape shape, CoinLineStart start, float offset, bool together = false) =>
        new(count, shape, start, PickupPlace.Left, offset, false, together);

    public static CoinStep PickupChance(PickupPlace place, float offset, bool together = false) =>
        new(0, CoinLineShape.Straight, CoinLineStart.Center, place, offset, true, together);
}
