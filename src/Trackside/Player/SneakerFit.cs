using System.Numerics;

namespace Trackside.Player;

/// <summary>Where a sneaker sits on a foot, in the foot's own frame.</summary>
internal readonly record struct SneakerFit(Vector3 Position, Quaternion Rotation);
