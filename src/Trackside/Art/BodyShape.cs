using System.Numerics;

namespace Trackside.Art;

/// <summary>
/// A runner's build, in world units: how tall it stands at the hips, the lengths of its limbs,
/// how broad and deep its body is and how big its head. Each of the three has its own, so they
/// read apart by silhouette alone.
/// </summary>
public sealed record BodyShape(
    float HipHeight, float ThighLength, float ShinLength, float UpperArmLength, float ForearmLength,
    float ShoulderHalfWidth, Vector3 Torso, float HipHalfWidth, float LimbThickness, float HeadRadius)
{
    /// <summary>From the ankle joint down to the sole.</summary>
    public const float AnkleHeight = 0.09f;

    /// <summary>From the hips' pivot down to the hip joints.</summary>
    public const float HipDrop = 0.04f;

    /// <summary>A lanky teenager: long legs, narrow shoulders.</summary>
    public static readonly BodyShape Lanky = new(0.92f, 0.42f, 0.37f, 0.29f, 0.28f, 0.24f, new Vector3(0.42f, 0.5f, 0.25f), 0.11f, 0.13f, 0.2f);

    /// <summary>Smaller and slighter, with a bigger head for her size.</summary>
    public static readonly BodyShape Slight = new(0.86f, 0.38f, 0.35f, 0.27f, 0.27f, 0.2f, new Vector3(0.34f, 0.44f, 0.22f), 0.1f, 0.11f, 0.215f);

    /// <summary>Stocky: short legs, a broad deep body, a big round head.</summary>
    public static readonly BodyShape Stocky = new(0.8f, 0.34f, 0.33f, 0.28f, 0.27f, 0.3f, new Vector3(0.6f, 0.5f, 0.4f), 0.14f, 0.17f, 0.25f);
}
