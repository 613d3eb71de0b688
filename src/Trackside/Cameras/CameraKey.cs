using System.Numerics;

namespace Trackside.Cameras;

/// <summary>One key of the intro camera motion: where the rig is, and which way it faces (degrees about y), after this many seconds of its state.</summary>
public readonly record struct CameraKey(float Seconds, Vector3 Position, float Yaw);
