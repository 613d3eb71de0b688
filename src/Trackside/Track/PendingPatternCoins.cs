namespace Trackside.Track;

/// <summary>A pattern's coin layout being laid step by step; <see cref="Next"/> is the next step, due at <see cref="DueAt"/>.</summary>
internal readonly record struct PendingPatternCoins(int Pool, int Next, double FirstTrackZ, double DueAt, long SetAtFrame);
