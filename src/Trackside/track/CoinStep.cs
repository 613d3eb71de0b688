namespace Trackside;

/// <summary>
/// One thing a pattern's coin layout lays: a line of coins, or a chance of a pickup, at an offset
/// from the pattern's first obstacle. <see cref="Together"/> lays it in the same step as the one before.
/// </summary>
public readonly struct CoinStep
{
    public readonly int Count;
    public readonly stylecreatecoin Shape;
    public readonly stylecreatecoinposisition Start;
    public readonly createitemposition ItemPlace;
    public readonly float Offset;
    public readonly bool IsItem;
    public readonly bool Together;

    private CoinStep(int count, stylecreatecoin shape, stylecreatecoinposisition start, createitemposition itemPlace, float offset, bool isItem, bool together)
    {
        Count = count;
        Shape = shape;
        Start = start;
        ItemPlace = itemPlace;
        Offset = offset;
        IsItem = isItem;
        Together = together;
    }

    public static CoinStep Line(int count, stylecreatecoin shape, stylecreatecoinposisition start, float offset, bool together = false) =>
        new(count, shape, start, createitemposition.lef, offset, false, together);

    public static CoinStep Item(createitemposition place, float offset, bool together = false) =>
        new(0, stylecreatecoin.line, stylecreatecoinposisition.bettwen, place, offset, true, together);
}
