namespace Trackside.Track;

/// <summary>What one letter of an obstacle pattern row places.</summary>
public enum ObstacleKind
{
    None,
    ParkedTrain,
    RampCar,
    OncomingTrain,
    LowBarrier,
    HighBarrier,
    FullBarrier,
    PowerPole,
}
