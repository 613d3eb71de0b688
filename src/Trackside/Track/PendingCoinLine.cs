namespace Trackside.Track;

/// <summary>A line of coins asked for in one frame and laid in the next, at a distance along the track.</summary>
internal readonly record struct PendingCoinLine(int Count, double TrackZ, CoinLineShape Shape, CoinLineStart Start, long AskedAtFrame);
