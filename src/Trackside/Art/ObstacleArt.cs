/*
 * Builds obstacle meshes out of plain boxes, cylinders and a sphere, and hands them out through
 * MeshCache. A public method forms a text key and passes a lambda, so its private maker runs only
 * when that key is not cached yet. The car, engine, ramp, barrier and pole makers call
 * ShadeToGround before adding parts, because the shading reaches only parts added after it. They
 * then pass the builder to helpers such as CarBody, Windows and Stripes, which add to it in place.
 * The end that meets the runner is at -z, so face details there are layered towards -z.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The obstacles of the track: train cars, the oncoming engine, the ramp car, three barriers and
/// the power pole. Each is modelled around its template's origin; <c>ground</c> is the local y of
/// the ground top under it, so every model stands on the track whatever its origin height.
/// </summary>
public static class ObstacleArt
{
    /// <summary>A car's width across its lane (a lane is 2.5).</summary>
    public const float CarWidth = 2.2f;

    /// <summary>A car's length; cars of one train stand 8 apart, so 0.2 is left for the coupling.</summary>
    public const float CarLength = 7.8f;

    /// <summary>How far the roof tops out above the ground (a runner on it stands at about y 4).</summary>
    public const float RoofHeight = 3.2f;

    private static readonly Rgba Window = new(44, 56, 78);
    private static readonly Rgba Roof = new(172, 176, 186);
    private static readonly Rgba Bogie = new(46, 46, 52);
    private static readonly Rgba Red = new(214, 46, 40);
    private static readonly Rgba White = new(244, 244, 240);
    private static readonly Rgba Yellow = new(250, 200, 30);
    private static readonly Rgba Black = new(36, 36, 40);
    private static readonly Rgba Steel = new(150, 156, 166);

    /// <summary>A parked car: look 0 a blue passenger car, look 1 an orange freight car.</summary>
    public static Mesh Car(int look, float ground) => MeshCache.Get("car" + look + "_" + ground, () => MakeCar(look, ground));

    /// <summary>The oncoming engine: a yellow nose with lamps at the runner's end.</summary>
    public static Mesh Locomotive(float ground) => MeshCache.Get("engine_" + ground, () => MakeEngine(ground));

    /// <summary>The ramp car: a sloping striped deck from the ground up to roof height.</summary>
    public static Mesh RampCar(float ground, float angle, Vector3 deckCenter, Vector3 deckSize) =>
        MeshCache.Get("rampcar_" + ground, () => MakeRampCar(ground, angle, deckCenter, deckSize));

    /// <summary>
    /// The key holds the ground but not the height, so a height counts only on the first request
    /// for that ground; later requests get the cached mesh. Callers therefore need one fixed size
    /// per ground, as with the other barriers, the pole and the ramp car.
    /// </summary>
    public static Mesh LowBarrier(float ground, float height) => MeshCache.Get("lowbarrier_" + ground, () => MakeLowBarrier(ground, height));

    public static Mesh HighBarrier(float ground, float gapBottom, float top) =>
        MeshCache.Get("highbarrier_" + ground, () => MakeHighBarrier(ground, gapBottom, top));

    public static Mesh FullBarrier(float ground, float top) => MeshCache.Get("fullbarrier_" + ground, () => MakeFullBarrier(ground, top));

    public static Mesh Pole(float ground, float height) => MeshCache.Get("pole_" + ground, () => MakePole(ground, height));

    /// <summary>
    /// Modelled around its own origin with no ground or shading, so one mesh under a fixed key
    /// serves wherever it is placed.
    /// </summary>
    public static Mesh PoleLight() => MeshCache.Get("polelight", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.16f, new Rgba(255, 60, 40), 4)
        .Build("polelight"));

    /// <summary>
    /// Look 0 gets windows and any other look gets ribs, though each look number is cached under
    /// its own key.
    /// </summary>
    private static Mesh MakeCar(int look, float ground)
    {
        Rgba body = look == 0 ? new Rgba(58, 108, 196) : new Rgba(222, 118, 44);
        Rgba band = look == 0 ? White : new Rgba(120, 60, 30);
        var b = new MeshBuilder().ShadeToGround(ground);
        CarBody(b, ground, body, band);
        if (look == 0)
            Windows(b, ground, 6, 0.75f);
        else
            Ribs(b, ground, body.Scaled(0.8f));
        // The near end, which the runner sees coming: a darker face with a door.
        b.Box(new Vector3(0f, ground + 1.7f, -CarLength / 2f - 0.02f), new Vector3(CarWidth - 0.2f, 2.4f, 0.04f), body.Scaled(0.75f));
        // Spans z -3.97 to -3.93, so it stands 0.03 proud of the end panel, whose front is at
        // -3.94; level faces would flicker.
        b.Box(new Vector3(0f, ground + 1.6f, -CarLength / 2f - 0.05f), new Vector3(0.7f, 1.8f, 0.04f), Window);
        return b.Build("car" + look);
    }

    /// <summary>
    /// The shell shared by parked cars and the engine. Its walls run from 0.45 to 3.0 above the
    /// ground, and the roof slab fills 3.0 to 3.2, topping out at RoofHeight.
    /// </summary>
    private static void CarBody(MeshBuilder b, float ground, Rgba body, Rgba band)
    {
        float bottom = ground + 0.45f, top = ground + RoofHeight - 0.2f;
        b.Box(new Vector3(0f, (bottom + top) / 2f, 0f), new Vector3(CarWidth, top - bottom, CarLength), body);
        // The extra 0.02 of width lifts the band 0.01 off each wall, so the two surfaces don't
        // coincide.
        b.Box(new Vector3(0f, ground + 1.05f, 0f), new Vector3(CarWidth + 0.02f, 0.25f, CarLength - 0.3f), band);
        b.Box(new Vector3(0f, ground + RoofHeight - 0.1f, 0f), new Vector3(CarWidth - 0.1f, 0.2f, CarLength - 0.1f), Roof);
        b.Box(new Vector3(0f, ground + RoofHeight + 0.02f, 0f), new Vector3(0.8f, 0.06f, CarLength - 1.2f), Roof.Scaled(0.85f));
        for (int end = -1; end <= 1; end += 2)
        {
            b.Box(new Vector3(0f, ground + 0.3f, end * (CarLength / 2f - 1.3f)), new Vector3(1.7f, 0.5f, 1.8f), Bogie);
            // Cylinders are built along y, so the quarter turn lays each wheel's axle across the
            // car. A centre height equal to the radius, 0.28, makes the wheel just touch the
            // ground.
            for (int side = -1; side <= 1; side += 2)
                b.Cylinder(new Vector3(side * 0.8f, ground + 0.28f, end * (CarLength / 2f - 1.3f)), 0.28f, 0.16f, Black, 8, Rotation.Euler(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// Spreads the windows evenly over the length less 0.6 at each end. Six windows give a step of
    /// 1.1 and centres from z -2.75 to 2.75; a width of 0.75 then leaves 0.35 of wall between them.
    /// The width must stay below the step, or the panes run together.
    /// </summary>
    private static void Windows(MeshBuilder b, float ground, int count, float width)
    {
        float step = (CarLength - 1.2f) / count;
        for (int i = 0; i < count; i++)
        {
            float z = -CarLength / 2f + 0.6f + step * (i + 0.5f);
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * (CarWidth / 2f + 0.01f), ground + 2.0f, z), new Vector3(0.04f, 0.8f, width), Window);
        }
    }

    /// <summary>
    /// The ribs stand 0.05 out from the wall, further than the colour band's 0.01, so they cross
    /// over it.
    /// </summary>
    private static void Ribs(MeshBuilder b, float ground, Rgba rib)
    {
        for (float z = -CarLength / 2f + 0.7f; z < CarLength / 2f - 0.5f; z += 1.1f)
        {
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * (CarWidth / 2f + 0.02f), ground + 1.7f, z), new Vector3(0.06f, 2.3f, 0.14f), rib);
        }
    }

    private static Mesh MakeEngine(float ground)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        Rgba body = new(60, 150, 92);
        CarBody(b, ground, body, Yellow);
        Windows(b, ground, 4, 0.9f);
        float front = -CarLength / 2f;
        b.Box(new Vector3(0f, ground + 1.6f, front - 0.05f), new Vector3(CarWidth, 2.3f, 0.1f), Yellow);
        b.Box(new Vector3(0f, ground + 2.3f, front - 0.11f), new Vector3(CarWidth - 0.5f, 0.7f, 0.04f), Window);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.7f, ground + 0.95f, front - 0.12f), new Vector3(0.32f, 0.22f, 0.04f), new Rgba(255, 250, 200));
        // Four blocks centred at x -0.75, -0.25, 0.25 and 0.75, each 0.25 wide, with gaps of the
        // same width.
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(-0.75f + i * 0.5f, ground + 0.55f, front - 0.12f), new Vector3(0.25f, 0.25f, 0.04f), i % 2 == 0 ? Black : Yellow);
        return b.Build("engine");
    }

    private static Mesh MakeRampCar(float ground, float angle, Vector3 deckCenter, Vector3 deckSize)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        // The angle is in radians. Turning by its negative about x raises the +z end, so a
        // positive angle leaves the low end towards the runner.
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        b.Box(deckCenter, deckSize, new Rgba(96, 100, 108), tilt);
        // Warning stripes across the deck, laid just above its surface.
        Vector3 up = Vector3.Transform(Vector3.UnitY, tilt), along = Vector3.Transform(Vector3.UnitZ, tilt);
        Vector3 surface = deckCenter + up * (deckSize.Y / 2f + 0.01f);
        // Stripe centres run from -3.45 to 3.45 along the deck, so the deck must be at least 7.45
        // long to carry them all. A negative odd i gives a remainder of -1, which still counts as
        // black.
        for (int i = -3; i <= 3; i++)
            b.Box(surface + along * (i * 1.15f), new Vector3(deckSize.X - 0.1f, 0.02f, 0.55f), i % 2 == 0 ? Yellow : Black, tilt);
        float half = CarLength / 2f;
        b.Box(new Vector3(0f, ground + 0.3f, 0f), new Vector3(CarWidth, 0.3f, CarLength), Bogie);
        for (int i = 1; i <= 3; i++)
        {
            float z = -half + CarLength * i / 4f;
            // Posts grow towards the high end: 0.6, 1.4 and 2.2 tall at z -1.95, 0 and 1.95. They
            // follow RoofHeight and CarLength, not the deck arguments, so a changed slope needs
            // these changed too.
            float h = RoofHeight * i / 4f - 0.2f;
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * (CarWidth / 2f - 0.12f), ground + 0.45f + h / 2f, z), new Vector3(0.16f, h, 0.16f), Steel);
        }
        return b.Build("rampcar");
    }

    /// <summary>
    /// Splits the width into equal blocks side by side, red first from -x. An odd count ends in red
    /// on both sides, an even one in white on the right.
    /// </summary>
    private static void Stripes(MeshBuilder b, Vector3 center, Vector3 size, int count)
    {
        float w = size.X / count;
        for (int i = 0; i < count; i++)
        {
            float x = center.X - size.X / 2f + w * (i + 0.5f);
            b.Box(new Vector3(x, center.Y, center.Z), new Vector3(w, size.Y, size.Z), i % 2 == 0 ? Red : White);
        }
    }

    private static Mesh MakeLowBarrier(float ground, float height)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.95f, ground + height / 2f, 0.1f), new Vector3(0.14f, height, 0.5f), Steel);
        // The board spans from 0.55 to 0.05 below the top, so the height must exceed 0.55 to leave
        // an opening beneath it.
        Stripes(b, new Vector3(0f, ground + height - 0.3f, 0f), new Vector3(CarWidth, 0.5f, 0.2f), 6);
        return b.Build("lowbarrier");
    }

    private static Mesh MakeHighBarrier(float ground, float gapBottom, float top)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 1.1f, ground + top / 2f, 0f), new Vector3(0.16f, top, 0.16f), Steel);
        // Both heights are measured from the ground. The hanging panel is halved: with a gap of 1
        // and a top of 3, yellow fills 1 to 2 and stripes fill 2 to 3.
        float h = top - gapBottom;
        Stripes(b, new Vector3(0f, ground + gapBottom + h * 0.75f, 0f), new Vector3(CarWidth + 0.1f, h * 0.5f, 0.25f), 6);
        b.Box(new Vector3(0f, ground + gapBottom + h * 0.25f, 0f), new Vector3(CarWidth + 0.1f, h * 0.5f, 0.22f), Yellow);
        return b.Build("highbarrier");
    }

    private static Mesh MakeFullBarrier(float ground, float top)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        b.Box(new Vector3(0f, ground + top / 2f, 0.05f), new Vector3(CarWidth + 0.1f, top, 0.3f), new Rgba(90, 92, 100));
        // Rows are centred at fixed heights 0.5, 1.5 and 2.5, so the slab must be at least 2.75
        // high to back them all. The middle row has 5 blocks instead of 6, which keeps its seams
        // from lining up with its neighbours'.
        for (int row = 0; row < 3; row++)
            Stripes(b, new Vector3(0f, ground + 0.5f + row * 1.0f, -0.15f), new Vector3(CarWidth + 0.1f, 0.5f, 0.06f), row % 2 == 0 ? 6 : 5);
        b.Box(new Vector3(0f, ground + top + 0.12f, 0f), new Vector3(0.5f, 0.24f, 0.24f), new Rgba(255, 170, 30));
        return b.Build("fullbarrier");
    }

    private static Mesh MakePole(float ground, float height)
    {
        var b = new MeshBuilder().ShadeToGround(ground);
        b.Cylinder(new Vector3(0f, ground + height / 2f, 0f), 0.15f, height, Steel, 8);
        b.Box(new Vector3(0f, ground + height - 0.5f, 0f), new Vector3(2.6f, 0.14f, 0.14f), Steel.Scaled(0.85f));
        // Each one starts 0.045 inside the crossbar, whose top is 0.43 below the pole's, so no gap
        // shows under it.
        for (int side = -1; side <= 1; side += 2)
            b.Cylinder(new Vector3(side * 1.1f, ground + height - 0.35f, 0f), 0.07f, 0.25f, White, 6);
        b.Box(new Vector3(0f, ground + 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Steel.Scaled(0.7f));
        return b.Build("pole");
    }
}
