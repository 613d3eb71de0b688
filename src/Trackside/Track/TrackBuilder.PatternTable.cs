namespace Trackside.Track;

// The sixteen obstacle patterns, row by row (rows 8 units apart). Each obstacle is a kind letter
// and a lane: D parked train, S ramp car, M oncoming train, b low barrier, B high barrier,
// G full barrier, P power pole; L left, C centre, R right. "-" is an empty row.
public sealed partial class TrackBuilder
{
    internal static readonly string[][] PatternRows =
    {
        new[] { "DL", "DL DC BR", "DL", "BL bR BC", "-", "BL DC SR", "DC DL", "DC DR", "DC DR" },
        new[] { "DL", "DL", "DL BC", "-", "DR BC", "DR", "MC MC DR", "DR", "MC MC DR" },
        new[] { "BL BR DC", "DC", "DC GR SL", "DC DL", "DL", "DL SC", "DR DC", "DC", "DC" },
        new[] { "DL SC", "DC", "DL DR", "SC", "DC DR", "SC", "DL DR", "DL DR", "DL DR" },
        new[] { "BL", "GR", "BL BC BR", "BL SR", "DC GL bR", "bR bL bC", "DL", "DC GL bR", "DC GL bR" },
        new[] { "SL SR", "DC DR", "SL SR", "DC DR", "BL", "SL SR", "BC", "DC DR", "DC DR" },
        new[] { "bC", "SL", "DC", "PL PR", "-", "-", "-", "ML PL PR", "MC" },
        new[] { "bC", "PL PR", "bC bR", "DL", "GR", "GR", "-", "-", "-" },
        new[] { "bC PR PL", "DL DR", "GC", "bC DL", "DR", "DL DR", "-", "DC DL", "DR DL" },
        new[] { "DC", "bC DR bL", "DL DR GC", "-", "PL PR", "DL DR GC", "bC", "-", "DL DR GC" },
        new[] { "bC bR bL", "BC BL", "GR GL", "GR GL", "BC GL", "DC DL", "bR", "DR GC", "DR GL" },
        new[] { "DR DL bC", "-", "DC PL", "PR", "DR bC GL", "DR GL", "DR DL", "PC", "DR DL" },
        new[] { "DL bC GR", "DR", "DC SL", "DL DR", "DC", "DR", "DC DL DR", "DL DR", "DC DR" },
        new[] { "SL SR", "DL DR", "-", "DL DR", "MC", "MC BL GR", "PL GC PR", "DR", "BL GR" },
        new[] { "DR", "DC GL", "DR", "DL", "DC", "DL", "DR", "DC", "DC GL" },
        new[] { "bR", "-", "MR", "MR", "MR", "MR", "MC bL", "MC", "MC" },
    };

    // The order in which the pools are built at start.
    private static readonly int[] PoolBuildOrder = { 4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 };

    private static ObstacleKind KindOf(char letter) => letter switch
    {
        'D' => ObstacleKind.ParkedTrain,
        'S' => ObstacleKind.RampCar,
        'M' => ObstacleKind.OncomingTrain,
        'b' => ObstacleKind.LowBarrier,
        'B' => ObstacleKind.HighBarrier,
        'G' => ObstacleKind.FullBarrier,
        'P' => ObstacleKind.PowerPole,
        _ => ObstacleKind.None,
    };

    private static ObstacleLane Lane(char letter) => letter switch
    {
        'L' => ObstacleLane.Left,
        'C' => ObstacleLane.Center,
        _ => ObstacleLane.Right,
    };

    /// <summary>The pool number (1 to 16) of a pattern index; 0 for an index with no pattern.</summary>
    internal static int PoolOfIndex(int index) => index switch
    {
        0 => 4,
        1 => 2,
        2 => 3,
        3 => 1,
        >= 4 and <= 15 => index + 1,
        _ => 0,
    };
}
