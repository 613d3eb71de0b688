/*
 * Checks the geometry and vertex colours that MeshBuilder produces. One test builds each closed
 * convex shape by name and compares the winding and normals of its triangles with the direction
 * away from its middle. The other builds two boxes in one mesh, with ground shading on and then
 * off, and works out the expected colour of every vertex from its position and normal.
 */
using System.Numerics;
using Platform;
using Trackside.Art;

namespace Trackside.Tests;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "turned box", "cylinder", "cone", "sphere", "wedge" };

    /// <summary>
    /// The wedge arm also catches unknown names, so a shape added to Shapes needs an arm of its
    /// own. The turned box shows that normals are rotated along with the corners.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(Vector3.Zero, new Vector3(2f, 1f, 3f), Rgba.White).Build(shape),
        "turned box" => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White, Rotation.Euler(20f, 40f, 60f)).Build(shape),
        "cylinder" => new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, Rgba.White).Build(shape),
        "cone" => new MeshBuilder().Cone(Vector3.Zero, 1f, 2f, Rgba.White).Build(shape),
        "sphere" => new MeshBuilder().Sphere(Vector3.Zero, 1f, Rgba.White).Build(shape),
        _ => new MeshBuilder().Wedge(Vector3.Zero, new Vector3(2f, 1f, 4f), Rgba.White).Build(shape),
    };

    // The renderer culls back faces, so every triangle of a closed convex part must face away from its middle.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_convex_part_points_outward(string shape)
    {
        Mesh mesh = Make(shape);
        Vector3 middle = Vector3.Zero;
        // The average of all vertices lies inside a convex shape, which makes it a valid point to
        // measure outward from.
        foreach (Vector3 v in mesh.Vertices)
            middle += v / mesh.Vertices.Length;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            Vector3 n = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction, and normalizing its cross
            // product would give meaningless numbers.
            if (n.LengthSquared() < 1e-10f)
                continue;
            Assert.True(Vector3.Dot(n, (a + b + c) / 3f - middle) > 0f, $"{shape}: triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(Vector3.Normalize(n), mesh.Normals[mesh.Indices[i]]) > 0.99f, $"{shape}: normal {i / 3} disagrees with the winding");
        }
    }

    // A wall 3 high on the ground at y 1: dark at its foot, untouched above the reach, and nothing shaded once it is stopped.
    [Fact]
    public void Shading_to_the_ground_darkens_only_the_corners_near_it_and_only_while_on()
    {
        Rgba wall = new(200, 100, 50);
        Mesh mesh = new MeshBuilder()
            .ShadeToGround(1f, amount: 0.5f, reach: 1.5f)
            .Box(new Vector3(0f, 2.5f, 0f), new Vector3(1f, 3f, 1f), wall)
            .ShadeToGround(1f, amount: 0f)
            .Box(new Vector3(5f, 1.5f, 0f), new Vector3(1f, 1f, 1f), wall)
            .Build("wall");
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Vector3 v = mesh.Vertices[i];
            // The first box spans y 1 to 4, so its vertices lie either at the foot, halved by the
            // amount of 0.5, or at the top, beyond the reach that ends at 2.5. The second box, at
            // x 4.5 to 5.5, is unshaded although it touches the ground. Faces turned down are
            // scaled by 0.8 in either case, so red 200 becomes 160 under the second box and 80
            // under the first.
            Rgba expected = v.X > 3f || v.Y > 3f ? (mesh.Normals[i].Y < -0.5f ? wall.Scaled(0.8f) : wall)
                : mesh.Normals[i].Y < -0.5f ? wall.Scaled(0.8f).Scaled(0.5f) : wall.Scaled(0.5f);
            Assert.Equal(expected, mesh.Colors[i]);
        }
    }
}
