using System.Numerics;
using Platform;

namespace Trackside.Pilot;

/// <summary>A face the pilot sees, with its box in the world as it was this frame and its speed along the track (below zero for an oncoming train).</summary>
internal readonly record struct SightBox(SceneObject Face, Vector3 Min, Vector3 Max, float Approach);
