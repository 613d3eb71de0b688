using System.Numerics;

namespace Platform.Desktop;

/// <summary>A see-through mesh held back until the opaque ones are drawn; sorts farthest first.</summary>
internal struct TransparentDraw : IComparable<TransparentDraw>
{
    public GpuMesh Mesh;
    public Platform.Material Material;
    public Matrix4x4 Model;
    public float DistanceSquared;

    public readonly int CompareTo(TransparentDraw other) => other.DistanceSquared.CompareTo(DistanceSquared);
}
