/*
 * Holds a fixed table of coin steps, one inner array per obstacle pattern, written with short
 * helpers that turn a lane letter into a CoinStep. The helpers lay nothing: LayStep later adds a
 * pattern's start to each offset and lays the coins or rolls the pickup.
 */
namespace Trackside.Track;

// The coin layout of each obstacle pattern, in order, one step every timedelay seconds.
public sealed partial class TrackBuilder
{
    /// <summary>
    /// Array order is laying order, not distance: the second layout lays offset 32 before 27 and
    /// 19. A negative offset lies before the pattern's first obstacle.
    /// </summary>
    private static readonly CoinStep[][] CoinLayouts =
    {
        new[] { Line(3, 'C', -6), RightDiag('C', 0), Arc(4, 'R', 6), Arc(5, 'R', 22), Line(7, 'L', 27), Arc(8, 'R', 35) },
        new[] { Line(5, 'C', 0), Line(5, 'L', 32), LeftDiag('C', 27), Line(6, 'C', 19), Line(8, 'R', 0), PickupChance('R', -5) },
        new[] { Line(8, 'L', 52), Arc(6, 'C', -5), Arc(8, 'R', 40), Line(8, 'R', 15) },
        new[] { Line(5, 'L', 4), Line(6, 'R', 1), Line(6, 'C', 53), Arc(8, 'R', 43), Line(7, 'L', 21), PickupChance('R', 26) },
        new[] { Line(4, 'C', 0), Line(4, 'L', 4), Line(10, 'R', -8), Arc(6, 'R', 28), PickupChance('C', 24), Line(8, 'L', 60, together: true) },
        new[] { Line(8, 'C', 27), Arc(8, 'R', -6), Arc(8, 'L', -6), Line(8, 'L', 60), Arc(8, 'R', 35), Arc(8, 'L', 35), PickupChance('C', 18) },
        new[] { Line(5, 'C', 5), Line(10, 'R', 30), Line(8, 'L', 22), PickupChance('L', 18) },
        new[] { Line(3, 'L', 17), Line(3, 'R', 17), Line(6, 'R', 0), Line(8, 'C', 35), PickupChance('R', 26) },
        new[] { Line(3, 'L', 27), Line(3, 'R', 20), Line(3, 'C', 15), Arc(6, 'R', 27), PickupChance('C', 40) },
        new[] { Line(3, 'C', 20), RightDiag('L', 10), PickupChance('C', 35), Line(8, 'L', 40), Line(8, 'R', 40) },
        new[] { Line(4, 'R', 10), Line(8, 'C', 10), Line(8, 'L', 55) },
        new[] { Line(3, 'L', 13), Line(8, 'C', 42), Arc(8, 'C', 10) },
        new[] { Line(4, 'C', 20), Line(4, 'C', 7), PickupChance('L', 40), Line(6, 'R', 10) },
        new[]
        {
            Line(4, 'R', 35), LeftDiag('R', 43), Arc(4, 'L', 37), Line(8, 'C', 48), RightDiag('L', 43),
            Line(3, 'R', 15), Line(3, 'L', 15), Line(3, 'C', 4),
        },
        new[]
        {
            Line(3, 'R', 4), LeftDiag('R', 9), Line(3, 'C', 15), RightDiag('C', 18), Line(3, 'R', 22),
            Arc(6, 'C', 28), Line(6, 'R', 28), LeftDiag('R', 41), Line(3, 'C', 45), PickupChance('L', 56, together: true),
        },
        new[] { Line(10, 'L', 0), Line(4, 'C', 1) },
    };

    private static CoinStep Line(int count, char lane, float offset, bool together = false) =>
        CoinStep.Line(count, CoinLineShape.Straight, CoinLane(lane), offset, together);

    /// <summary>
    /// An even count lands at its starting height, so 4 coins sit at 0.5, 1.5, 1.5 and 0.5.
    /// </summary>
    private static CoinStep Arc(int count, char lane, float offset) =>
        CoinStep.Line(count, CoinLineShape.Arc, CoinLane(lane), offset);

    /// <summary>
    /// The count is fixed at 3 because LayCoinLine lays three coins for a diagonal whatever count
    /// it gets; from 'C' they end in the left lane.
    /// </summary>
    private static CoinStep LeftDiag(char lane, float offset) =>
        CoinStep.Line(3, CoinLineShape.DiagonalLeft, CoinLane(lane), offset);

    private static CoinStep RightDiag(char lane, float offset) =>
        CoinStep.Line(3, CoinLineShape.DiagonalRight, CoinLane(lane), offset);

    /// <summary>
    /// Only the three ground places can be reached from here; the roof and high ones have no
    /// letter.
    /// </summary>
    private static CoinStep PickupChance(char lane, float offset, bool together = false) =>
        CoinStep.PickupChance(lane == 'L' ? PickupPlace.Left : lane == 'C' ? PickupPlace.Center : PickupPlace.Right, offset, together);

    /// <summary>
    /// Any letter but 'L' and 'C' means the right lane.
    /// </summary>
    private static CoinLineStart CoinLane(char lane) => lane switch
    {
        'L' => CoinLineStart.Left,
        'C' => CoinLineStart.Center,
        _ => CoinLineStart.Right,
    };
}
