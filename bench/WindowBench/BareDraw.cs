using System.Numerics;
using Raylib_cs;

/// <summary>One mesh of the bare scene: where it is (raylib's layout) and its colour.</summary>
internal readonly record struct BareDraw(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Color Color);
