/*
 * Shapes a head as one mesh: neck and skull first, then the facial features, then one kind of
 * headwear, all appended to a single MeshBuilder. Build fixes the skull's centre c and radius r,
 * and the helpers place the rest at multiples of r from c, so a bigger head keeps its proportions.
 * The builder is returned unbuilt; CharacterFactory builds it under the neck joint, so the head
 * turns rigidly with that joint.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// A runner's neck and head in the neck joint's frame: a face (eyes with whites, brows, nose,
/// mouth) and the headwear that tells the three apart at a glance: a cap worn forward, a fringe
/// with a headband, or round bear ears and a muzzle.
/// </summary>
internal static class CharacterHead
{
    private static readonly Rgba EyeWhite = new(250, 250, 250);
    /// <summary>
    /// Also colours the nose on a muzzle, so a change here shows in both places.
    /// </summary>
    private static readonly Rgba Pupil = new(34, 30, 40);
    private static readonly Rgba Mouth = new(150, 50, 56);

    public static MeshBuilder Build(CharacterLook look)
    {
        float r = look.Body.HeadRadius;
        // With r = 0.2 the centre is at y 0.264 and the skull, stretched by 1.04, reaches down to
        // 0.056. That is below the neck's top joint at 0.1, so the two overlap without a gap.
        var c = new Vector3(0f, 0.08f + r * 0.92f, 0.01f);
        var head = new MeshBuilder()
            .Capsule(Vector3.Zero, new Vector3(0f, 0.1f, 0f), r * (look.Ears ? 0.42f : 0.28f), r * 0.26f, look.Skin, 7)
            .Sphere(c, r, look.Skin, 6, new Vector3(1f, 1.04f, 0.96f));
        Face(head, look, c, r);
        // Cap wins over Ears, and a look with neither gets the fringe, ponytail or not. Face tests
        // Ears by itself, so a look with both would wear a cap over a muzzled face.
        if (look.Cap)
            Cap(head, look, c, r);
        else if (look.Ears)
            BearEars(head, look, c, r);
        else
            Fringe(head, look, c, r);
        return head;
    }

    private static void Face(MeshBuilder head, CharacterLook look, Vector3 c, float r)
    {
        // The muzzle's top reaches about 0.04r above the centre, so eyes over it sit higher and
        // closer together.
        float eyeY = c.Y + r * (look.Ears ? 0.12f : 0.04f);
        float eyeX = r * (look.Ears ? 0.3f : 0.36f);
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // Depth keeps the pupil visible: the white's front is at 0.84r + 0.095r = 0.935r, the
            // pupil's at 0.93r + 0.055r = 0.985r. Multiplying by side mirrors the positions and
            // the brow's tilt.
            head.Sphere(new Vector3(side * eyeX, eyeY, c.Z + r * 0.84f), r * 0.19f, EyeWhite, 3, new Vector3(0.9f, 1.15f, 0.5f))
                .Sphere(new Vector3(side * eyeX * 0.96f, eyeY - r * 0.02f, c.Z + r * 0.93f), r * 0.11f, Pupil, 3, new Vector3(1f, 1.2f, 0.5f))
                .Box(new Vector3(side * eyeX, eyeY + r * 0.28f, c.Z + r * 0.86f), new Vector3(r * 0.32f, r * 0.07f, r * 0.08f), look.Hair.Scaled(0.8f),
                    Rotation.Euler(0f, 0f, side * 8f));
            if (!look.Ears)
                head.Sphere(new Vector3(side * r * 0.97f, c.Y, c.Z - r * 0.05f), r * 0.17f, look.Skin.Scaled(0.95f), 3, new Vector3(0.6f, 1f, 0.8f));
            if (look.Ponytail)
                head.Sphere(new Vector3(side * r * 0.55f, c.Y - r * 0.3f, c.Z + r * 0.74f), r * 0.13f, new Rgba(250, 150, 150), 3, new Vector3(1f, 0.7f, 0.4f));
        }
        if (look.Ears)
        {
            head.Sphere(new Vector3(0f, c.Y - r * 0.3f, c.Z + r * 0.72f), r * 0.42f, look.Accent, 4, new Vector3(1.15f, 0.8f, 0.85f))
                .Sphere(new Vector3(0f, c.Y - r * 0.16f, c.Z + r * 1.06f), r * 0.14f, Pupil, 3, new Vector3(1.3f, 0.9f, 0.9f))
                .Box(new Vector3(0f, c.Y - r * 0.48f, c.Z + r * 1.0f), new Vector3(r * 0.26f, r * 0.05f, r * 0.06f), Mouth.Scaled(0.6f));
            return;
        }
        head.Sphere(new Vector3(0f, c.Y - r * 0.14f, c.Z + r * 0.95f), r * 0.11f, look.Skin.Scaled(0.92f), 3, new Vector3(0.9f, 1f, 1f))
            .Box(new Vector3(0f, c.Y - r * 0.42f, c.Z + r * 0.86f), new Vector3(r * 0.32f, r * 0.06f, r * 0.06f), Mouth);
    }

    // A cap with its peak to the front, and the hair showing under it at the back and sides.
    private static void Cap(MeshBuilder head, CharacterLook look, Vector3 c, float r)
    {
        // The hair ball is larger than the skull but set back 0.14r, so its front stops near
        // 0.86r, behind the skull's 0.96r, and the face stays bare.
        head.Sphere(c + new Vector3(0f, -r * 0.05f, -r * 0.14f), r * 1.02f, look.Hair, 5, new Vector3(1.02f, 0.8f, 0.98f))
            .Sphere(c + new Vector3(0f, r * 0.34f, -r * 0.03f), r * 1.06f, look.Accent, 5, new Vector3(1f, 0.64f, 1f))
            .BevelBox(c + new Vector3(0f, r * 0.38f, r * 1.0f), new Vector3(r * 1.35f, r * 0.12f, r * 0.85f), 0.015f, look.Accent.Scaled(0.85f),
                Rotation.Euler(-8f, 0f, 0f))
            .Sphere(c + new Vector3(0f, r * 1.0f, -r * 0.03f), r * 0.12f, look.Trim, 3)
            .BevelBox(c + new Vector3(0f, r * 0.55f, r * 0.93f), new Vector3(r * 0.45f, r * 0.3f, r * 0.1f), 0.01f, look.Trim,
                Rotation.Euler(-20f, 0f, 0f));
    }

    // A fringe across the brow under a headband; the ponytail is a part of its own that swings.
    private static void Fringe(MeshBuilder head, CharacterLook look, Vector3 c, float r)
    {
        // The two side locks mirror each other through the signs of x and roll, so a change to one
        // needs the same change in the other.
        head.Sphere(c + new Vector3(0f, r * 0.18f, -r * 0.1f), r * 1.07f, look.Hair, 5, new Vector3(1.03f, 0.86f, 1.02f))
            .BevelBox(c + new Vector3(0f, r * 0.6f, r * 0.7f), new Vector3(r * 1.5f, r * 0.34f, r * 0.34f), 0.03f, look.Hair, Rotation.Euler(24f, 0f, 0f))
            .BevelBox(c + new Vector3(-r * 0.55f, r * 0.22f, r * 0.6f), new Vector3(r * 0.32f, r * 0.7f, r * 0.3f), 0.03f, look.Hair, Rotation.Euler(8f, 0f, 10f))
            .BevelBox(c + new Vector3(r * 0.55f, r * 0.22f, r * 0.6f), new Vector3(r * 0.32f, r * 0.7f, r * 0.3f), 0.03f, look.Hair, Rotation.Euler(8f, 0f, -10f))
            .BevelBox(c + new Vector3(0f, r * 0.82f, r * 0.05f), new Vector3(r * 2.2f, r * 0.2f, r * 0.55f), 0.02f, look.Accent, Rotation.Euler(-28f, 0f, 0f));
    }

    private static void BearEars(MeshBuilder head, CharacterLook look, Vector3 c, float r)
    {
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // The inner ear's front is at 0.14r and the fur's at 0.124r; a thicker outer ear would
            // swallow it.
            head.Sphere(c + new Vector3(side * r * 0.7f, r * 0.74f, -r * 0.08f), r * 0.34f, look.Hair, 4, new Vector3(1f, 1f, 0.6f))
                .Sphere(c + new Vector3(side * r * 0.7f, r * 0.72f, r * 0.06f), r * 0.2f, look.Accent, 3, new Vector3(1f, 1f, 0.4f));
        }
        head.Sphere(c + new Vector3(0f, r * 0.62f, -r * 0.05f), r * 0.5f, look.Hair, 4, new Vector3(1.3f, 0.5f, 1f));
    }
}
