using Platform;

namespace Trackside;

/// <summary>The nearest deadly face ahead in a lane: where it starts along the track and how high it reaches.</summary>
internal readonly record struct PilotThreat(SceneObject Face, float Near, float Bottom, float Top);
