/*
 * Models the body in separate pieces, one MeshBuilder per joint, with the look's flags choosing
 * clothing and its build giving most lengths. CharacterFactory calls these methods, builds each
 * result and hangs it under the matching joint; no state is shared between them. The origin of
 * each mesh is therefore the point it turns about, and limb lengths here must agree with the joint
 * offsets set there. Neighbouring pieces overlap at the joints, so that a bent pose shows no gap.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The meshes of a runner's body below the head, each in its joint's frame (limbs hang down
/// along -y from their joint; the runner faces +z). Sizes come from the look's build.
/// </summary>
internal static class CharacterParts
{
    /// <summary>
    /// The torso scales this up for its two boxes, to 0.049 and 0.056.
    /// </summary>
    private const float Bevel = 0.035f;

    public static MeshBuilder Pelvis(CharacterLook look)
    {
        BodyShape b = look.Body;
        // The width takes in the tops of both thighs: for the lanky build it is 0.22 + 0.13 + 0.04
        // = 0.39, so half is 0.195, against a thigh's outer edge at 0.19. The belt is 0.02 wider
        // to show all round.
        var mesh = new MeshBuilder()
            .BevelBox(Vector3.Zero, new Vector3(b.HipHalfWidth * 2f + b.LimbThickness + 0.04f, 0.2f, b.Torso.Z * 0.9f), Bevel, look.Trousers)
            .BevelBox(new Vector3(0f, 0.085f, 0f), new Vector3(b.HipHalfWidth * 2f + b.LimbThickness + 0.06f, 0.04f, b.Torso.Z * 0.94f), 0.015f, look.Trousers.Scaled(0.7f));
        // The skirt is part of the hips' mesh, so it turns with the hips and does not follow the
        // thighs.
        if (look.Skirt)
            mesh.Frustum(new Vector3(0f, -0.06f, 0f), b.Torso.X * 0.78f, b.Torso.X * 0.54f, 0.26f, look.Trim, 10);
        return mesh;
    }

    public static MeshBuilder Torso(CharacterLook look)
    {
        BodyShape b = look.Body;
        Vector3 t = b.Torso;
        float front = t.Z * 0.5f;
        // The lower box spans 0 to 0.52 of the torso's height and the upper 0.38 to 0.98, so they
        // overlap. The shoulder bar lies at the height where CharacterFactory puts the arm joints;
        // move them together.
        var mesh = new MeshBuilder()
            .BevelBox(new Vector3(0f, t.Y * 0.26f, 0f), new Vector3(t.X * 0.86f, t.Y * 0.52f, t.Z * 0.92f), Bevel * 1.4f, look.Shirt)
            .BevelBox(new Vector3(0f, t.Y * 0.68f, 0f), new Vector3(t.X, t.Y * 0.6f, t.Z), Bevel * 1.6f, look.Shirt)
            .Capsule(new Vector3(-b.ShoulderHalfWidth, t.Y - 0.07f, 0f), new Vector3(b.ShoulderHalfWidth, t.Y - 0.07f, 0f), b.LimbThickness * 0.58f, b.LimbThickness * 0.58f, look.Shirt)
            // The hood, down on the back of the neck.
            .Capsule(new Vector3(-t.X * 0.28f, t.Y + 0.01f, -front * 0.55f), new Vector3(t.X * 0.28f, t.Y + 0.01f, -front * 0.55f), 0.06f, 0.06f, look.Shirt.Scaled(0.85f));
        // Ears are tested first, so a look with both flags gets the belly and no pocket or straps.
        if (look.Ears)
        {
            // The cream belly between the open hoodie's sides.
            mesh.Sphere(new Vector3(0f, t.Y * 0.42f, front * 0.9f), t.X * 0.3f, look.Trim, 4, new Vector3(0.9f, 1.3f, 0.35f));
        }
        else if (look.Backpack)
        {
            mesh.BevelBox(new Vector3(0f, t.Y * 0.2f, front * 0.96f), new Vector3(t.X * 0.5f, t.Y * 0.22f, 0.03f), 0.01f, look.Shirt.Scaled(0.82f));
            for (float side = -1f; side <= 1f; side += 2f)
            {
                // Each strap is sunk 0.005 into the chest and stands 0.015 out. The straps belong
                // to the torso and stay put while the backpack swings.
                mesh.Box(new Vector3(side * t.X * 0.3f, t.Y * 0.75f, front + 0.005f), new Vector3(0.05f, t.Y * 0.5f, 0.02f), look.Accent.Scaled(0.7f));
            }
        }
        else
        {
            // A contrasting band across the chest.
            mesh.BevelBox(new Vector3(0f, t.Y * 0.62f, 0f), new Vector3(t.X + 0.01f, t.Y * 0.12f, t.Z + 0.01f), 0.02f, look.Accent);
        }
        return mesh;
    }

    public static MeshBuilder UpperArm(CharacterLook look)
    {
        BodyShape b = look.Body;
        float r = b.LimbThickness * 0.5f;
        // This stops 0.02 short of the elbow, but the capsule's round end carries on past the
        // joint and fills it.
        var end = new Vector3(0f, -b.UpperArmLength + 0.02f, 0f);
        // Long sleeves take priority over Ears; only a look with neither reaches the short sleeve
        // below.
        if (look.LongSleeves)
            return new MeshBuilder().Capsule(Vector3.Zero, end, r, r * 0.9f, look.Shirt);
        if (look.Ears)
            return new MeshBuilder().Capsule(Vector3.Zero, end, r, r * 0.9f, look.Skin);
        // A short sleeve over a bare arm.
        return new MeshBuilder()
            .Capsule(new Vector3(0f, -0.02f, 0f), end, r * 0.82f, r * 0.75f, look.Skin)
            .Capsule(Vector3.Zero, new Vector3(0f, -b.UpperArmLength * 0.42f, 0f), r * 1.08f, r * 1.02f, look.Shirt);
    }

    public static MeshBuilder Forearm(CharacterLook look, float side)
    {
        BodyShape b = look.Body;
        float r = b.LimbThickness * 0.45f;
        Rgba sleeve = look.LongSleeves ? look.Shirt : look.Skin;
        var mesh = new MeshBuilder().Capsule(Vector3.Zero, new Vector3(0f, -b.ForearmLength + 0.03f, 0f), r, r * 0.8f, sleeve);
        if (look.LongSleeves)
            mesh.Capsule(new Vector3(0f, -b.ForearmLength + 0.07f, 0f), new Vector3(0f, -b.ForearmLength + 0.02f, 0f), r * 0.95f, r * 0.95f, look.Trim);
        // A loose fist, the thumb on the side toward the body, over the palm.
        float hand = b.LimbThickness;
        // The fist's top is 0.015 above the wrist, inside the sleeve's end. Negating side puts the
        // thumb at +x on the left hand, whose side is -1.
        mesh.BevelBox(new Vector3(0f, -b.ForearmLength - 0.04f, 0.005f), new Vector3(hand * 0.62f, 0.11f, hand * 0.78f), 0.028f, look.Skin)
            .BevelBox(new Vector3(-side * hand * 0.3f, -b.ForearmLength - 0.02f, hand * 0.3f), new Vector3(0.035f, 0.06f, 0.04f), 0.012f, look.Skin);
        return mesh;
    }

    /// <summary>
    /// The lower end has the same radius as the shin's upper end, and both are centred on the knee,
    /// so the joint stays round at any bend. Change the two 0.5 factors together.
    /// </summary>
    public static MeshBuilder Thigh(CharacterLook look)
    {
        BodyShape b = look.Body;
        return new MeshBuilder().Capsule(Vector3.Zero, new Vector3(0f, -b.ThighLength, 0f), b.LimbThickness * 0.62f, b.LimbThickness * 0.5f, look.Trousers);
    }

    public static MeshBuilder Shin(CharacterLook look)
    {
        BodyShape b = look.Body;
        return new MeshBuilder().Capsule(Vector3.Zero, new Vector3(0f, -b.ShinLength + 0.03f, 0f), b.LimbThickness * 0.5f, b.LimbThickness * 0.4f, look.Trousers);
    }

    // A trainer with a thick sole, a toe cap, laces and a high collar round the ankle.
    public static MeshBuilder Shoe(CharacterLook look)
    {
        float w = look.Body.LimbThickness * 0.8f + 0.03f;
        float length = 0.26f + look.Body.LimbThickness * 0.3f;
        Rgba sole = look.Cap ? look.Accent : new Rgba(246, 246, 240);
        // The sole's underside is at -0.066 - 0.02 = -0.086, just within BodyShape.AnkleHeight of
        // 0.09; a thicker one would sink into the ground on a straight leg. The laces switch to
        // the accent colour only when shoe and trim match exactly.
        return new MeshBuilder()
            .BevelBox(new Vector3(0f, -0.066f, 0.045f), new Vector3(w + 0.015f, 0.04f, length + 0.02f), 0.015f, sole)
            .BevelBox(new Vector3(0f, -0.03f, 0.04f), new Vector3(w, 0.07f, length), 0.03f, look.Shoes)
            .BevelBox(new Vector3(0f, -0.04f, 0.04f + length * 0.42f), new Vector3(w * 0.9f, 0.05f, 0.07f), 0.02f, sole)
            .Capsule(new Vector3(0f, -0.02f, -0.01f), new Vector3(0f, 0.05f, -0.01f), w * 0.55f, w * 0.52f, look.Shoes)
            .Box(new Vector3(0f, 0.008f, 0.06f + length * 0.12f), new Vector3(w * 0.42f, 0.012f, length * 0.42f), look.Shoes == look.Trim ? look.Accent : look.Trim);
    }

    /// <summary>
    /// These sizes are fixed and do not follow the build; the ball at the origin is the tie the
    /// hair swings from.
    /// </summary>
    public static MeshBuilder Ponytail(CharacterLook look) => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.05f, look.Accent, 3)
        .Capsule(new Vector3(0f, -0.02f, -0.03f), new Vector3(0f, -0.3f, -0.1f), 0.075f, 0.035f, look.Hair, 7);

    public static MeshBuilder Backpack(CharacterLook look)
    {
        Vector3 t = look.Body.Torso;
        // The origin lies on the surface of the back, and the main box runs from 0.005 in front of
        // it to 0.165 behind, so it touches the torso at rest.
        return new MeshBuilder()
            .BevelBox(new Vector3(0f, -t.Y * 0.36f, -0.08f), new Vector3(t.X * 0.78f, t.Y * 0.74f, 0.17f), 0.05f, look.Accent)
            .BevelBox(new Vector3(0f, -t.Y * 0.52f, -0.17f), new Vector3(t.X * 0.55f, t.Y * 0.3f, 0.05f), 0.02f, look.Accent.Scaled(0.78f))
            .BevelBox(new Vector3(0f, -t.Y * 0.02f, -0.08f), new Vector3(0.12f, 0.03f, 0.05f), 0.01f, look.Trim);
    }

    public static MeshBuilder CoatTail(CharacterLook look)
    {
        Vector3 t = look.Body.Torso;
        return new MeshBuilder().BevelBox(new Vector3(0f, -0.24f, -0.02f), new Vector3(t.X * 0.9f, 0.5f, 0.04f), 0.015f, look.Shirt);
    }

    /// <summary>
    /// The ball reaches 0.025 in front of its joint, which closes the distance to the pelvis.
    /// </summary>
    public static MeshBuilder Tail(CharacterLook look) => new MeshBuilder()
        .Sphere(new Vector3(0f, 0f, -0.05f), 0.075f, look.Hair, 3);
}
