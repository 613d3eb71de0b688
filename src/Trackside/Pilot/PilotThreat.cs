using Platform;

namespace Trackside.Pilot;

/// <summary>The nearest deadly face ahead in a lane: where it starts along the track, how high it reaches, and its speed along the track.</summary>
internal readonly record struct PilotThreat(SceneObject Face, float Near, float Bottom, float Top, float Approach);
