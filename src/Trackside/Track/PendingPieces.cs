namespace Trackside.Track;

/// <summary>A group of track pieces being placed one by one; <see cref="Next"/> is the next piece, due at <see cref="DueAt"/>.</summary>
internal readonly record struct PendingPieces(int Step, int Next, double StartTrackZ, double DueAt, long SetAtFrame);
