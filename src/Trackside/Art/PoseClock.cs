namespace Trackside.Art;

/// <summary>
/// The times a pose is worked out from: the stride's phase (radians), seconds on a slow clock (idle
/// breathing), how hard the runner is going (0 to 1) and seconds since the pose began.
/// </summary>
internal readonly record struct PoseClock(float Phase, float Seconds, float Drive, float StateTime);
