/*
 * Assembles trucks and trailers under a transform supplied by the caller and returns that
 * transform's own object. The four public builders follow one pattern: a body mesh, a separate
 * lights mesh because glass uses another material, the axles from front to back, then Finish for
 * shadow and collider point. Meshes are fetched by string key, so a key has to name whatever its
 * geometry depends on. Shared pieces take z positions from the builder, and pieces that must meet,
 * such as Cab and CabGlass, have to be given the same ones.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// Traffic trucks, 2.4–2.5 wide and 3.5–3.6 high, origin on the ground under the vehicle's
/// middle, nose along +z. Every truck has "Body" (vehicle colours), "Lights" (glass and lamps,
/// unlit), axles "Axle_0".. from the front (each spins about its x), "Shadow" and "Collider".
/// Tractors add "Hitch", the fifth-wheel point a trailer hangs from; trailers carry their
/// kingpin at <see cref="TrailerKingpin"/> in their own frame. The dropping trailer's load is its
/// own child, "Cargo", so it can fall away.
/// </summary>
public static class TruckLook
{
    /// <summary>
    /// Width of cab, bumpers and shadow base. The cargo box and flatbed use their own literal 2.5
    /// and don't follow this value.
    /// </summary>
    public const float Width = 2.4f;
    public const float WheelRadius = 0.52f;
    const float WheelWidth = 0.34f;
    const float Track = 1.0f;

    /// <summary>Where a trailer's kingpin sits in the trailer's frame; hang it there from a tractor's "Hitch".</summary>
    public static readonly Vector3 TrailerKingpin = new(0, 1.3f, 5.3f);

    /// <summary>Rigid box truck, 9 long; <paramref name="colour"/> picks the cab colour.</summary>
    public static SceneObject BoxTruck(Transform parent, int colour)
    {
        // Any number wraps round the palette, negative ones by their absolute value; int.MinValue
        // is the exception, as Math.Abs throws on it. Cab and stripe use the same number, so a
        // colour fixes the pair.
        var cab = Palette.TruckCabs[Math.Abs(colour) % Palette.TruckCabs.Length];
        var stripe = Palette.TrailerStripes[Math.Abs(colour) % Palette.TrailerStripes.Length];
        // The key holds the number as passed, before wrapping.
        LookParts.Renderer(parent, LookNames.Body, ArtCache.Get($"mesh.boxtruck.{colour}", () =>
        {
            var b = new MeshBuilder();
            Chassis(b, -4.5f, 4.35f);
            Cab(b, 2.2f, cab);
            // The box ends at 2.05, leaving 0.15 of air before the cab's back at 2.2.
            CargoBox(b, -4.5f, 2.05f, 1.05f, 3.5f, Palette.Trailer, stripe);
            return b.ToMesh("box truck");
        }), ArtMaterials.Vehicle);
        // The lights look the same for all colours, so this key carries no number and the trucks
        // share one mesh.
        LookParts.Renderer(parent, LookNames.Lights, ArtCache.Get("mesh.boxtruck.lights", () =>
        {
            var b = new MeshBuilder();
            // Must be the same rear value as the Cab call above, or the glass would float off the
            // cab.
            CabGlass(b, 2.2f);
            // Set 0.05 behind the box's rear face at -4.5, so the 0.08 thick lamps stand just
            // clear of it.
            TailLamps(b, -4.55f, 1.2f);
            return b.ToMesh("box truck lights");
        }), ArtMaterials.Glass);
        AxleLook.Build(parent, 0, 3.35f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track);
        AxleLook.Build(parent, 1, -2.9f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        Finish(parent, 9.0f, 0);
        return parent.SceneObject;
    }

    /// <summary>Semi tractor, 6.6 long, with "Hitch" at its fifth wheel.</summary>
    public static SceneObject Tractor(Transform parent, int colour)
    {
        var cab = Palette.TruckCabs[Math.Abs(colour) % Palette.TruckCabs.Length];
        LookParts.Renderer(parent, LookNames.Body, ArtCache.Get($"mesh.tractor.{colour}", () =>
        {
            var b = new MeshBuilder();
            Chassis(b, -3.3f, 3.25f);
            Cab(b, 1.0f, cab);
            // Sleeper box, roof fairing, stacks and the fifth wheel.
            b.Box(new Vector3(0, 2.05f, 0.45f), new Vector3(Width - 0.05f, 2.2f, 1.1f), cab, 0.08f);
            // The fairing's base at 3.05 dips below the cab roof at 3.1, which closes the seam.
            b.Frustum(new Vector3(0, 3.35f, 1.4f), new Vector3(Width - 0.2f, 0.6f, 1.8f), new Vector2(0.9f, 0.5f), cab, new Vector2(0, -0.4f));
            for (int side = -1; side <= 1; side += 2)
            {
                b.Cylinder(new Vector3(side * 1.05f, 2.4f, -0.2f), 0.09f, 2.8f, Vector3.UnitY, Palette.Chrome, 8);
                b.Cylinder(new Vector3(side * 0.95f, 1.05f, 0.2f), 0.3f, 1.1f, Vector3.UnitZ, Palette.Chrome, 10);
            }
            // The plate's top is at 1.31 and its centre at z -1.6; the Hitch below uses the same
            // spot, so the two move together.
            b.Cylinder(new Vector3(0, 1.25f, -1.6f), 0.7f, 0.12f, Vector3.UnitY, Palette.Charcoal, 10);
            return b.ToMesh("tractor");
        }), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Lights, ArtCache.Get("mesh.tractor.lights", () =>
        {
            var b = new MeshBuilder();
            CabGlass(b, 1.0f);
            TailLamps(b, -3.35f, 0.95f);
            return b.ToMesh("tractor lights");
        }), ArtMaterials.Glass);
        AxleLook.Build(parent, 0, 2.3f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track);
        AxleLook.Build(parent, 1, -1.15f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        AxleLook.Build(parent, 2, -2.45f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        // A trailer hung here by TrailerKingpin (0, 1.3, 5.3) gets its origin at y 0 and z -6.9 in
        // the tractor's frame. It therefore stays on the ground, with its front wall at -0.65,
        // behind the sleeper's back at -0.1. Changing either height would lift or sink the
        // trailer.
        LookParts.Empty(parent, LookNames.Hitch, new Vector3(0, 1.3f, -1.6f));
        Finish(parent, 6.6f, 0);
        return parent.SceneObject;
    }

    /// <summary>Ordinary box trailer, 12.5 long, 3.6 high, with a coloured side band.</summary>
    public static SceneObject Trailer(Transform parent, int stripe)
    {
        var band = Palette.TrailerStripes[Math.Abs(stripe) % Palette.TrailerStripes.Length];
        LookParts.Renderer(parent, LookNames.Body, ArtCache.Get($"mesh.trailer.{stripe}", () =>
        {
            var b = new MeshBuilder();
            TrailerFrame(b);
            CargoBox(b, -6.25f, 6.25f, 1.25f, 3.6f, Palette.Trailer, band);
            return b.ToMesh("trailer");
        }), ArtMaterials.Vehicle);
        // DroppingTrailer uses this same key with the same recipe. Change both together, or the
        // mesh would depend on which trailer was built first.
        LookParts.Renderer(parent, LookNames.Lights, ArtCache.Get("mesh.trailer.lights", () => TailLamps(new MeshBuilder(), -6.3f, 1.0f).ToMesh("trailer lights")), ArtMaterials.Glass);
        AxleLook.Build(parent, 0, -4.1f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        AxleLook.Build(parent, 1, -5.3f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        Finish(parent, 12.5f, 0);
        return parent.SceneObject;
    }

    /// <summary>
    /// The dropping trailer: an open flatbed with hazard-striped ends, carrying a chained stack
    /// of pipes as its own child "Cargo", so it reads as a different threat from a box trailer.
    /// </summary>
    public static SceneObject DroppingTrailer(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("droptrailer", b =>
        {
            TrailerFrame(b);
            // The bed's top is at 1.41, the height the pipes rest on.
            b.Box(new Vector3(0, 1.3f, 0), new Vector3(2.5f, 0.22f, 12.5f), Palette.Charcoal, 0.04f);
            for (int end = -1; end <= 1; end += 2)
            {
                // The wall's outer face is at 6.2 and the stripes are centred at 6.22, so they
                // stand proud of it at both ends.
                b.Box(new Vector3(0, 2.0f, end * 6.1f), new Vector3(2.5f, 1.3f, 0.2f), Palette.Hazard, 0.04f);
                for (int i = 0; i < 5; i++)
                    b.Box(new Vector3(-1.0f + i * 0.5f, 2.0f, end * 6.22f), new Vector3(0.18f, 1.2f, 0.04f), Palette.Black, 0f,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f));
            }
            for (int i = 0; i < 6; i++)
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * 1.2f, 1.75f, -5f + i * 2f), new Vector3(0.1f, 0.7f, 0.1f), Palette.Hazard);
            return b;
        }), ArtMaterials.Vehicle);
        // Modelled in the trailer's frame with no offset, so the child's pivot is the trailer's
        // origin on the ground and not the middle of the pipes.
        LookParts.Renderer(parent, LookNames.Cargo, LookParts.Mesh("droptrailer.cargo", b =>
        {
            // Two layers of big concrete pipes with their chains.
            for (int layer = 0; layer < 2; layer++)
                for (int i = 0; i < 3 - layer; i++)
                {
                    // Centres each row: the lower layer gives x -0.8, 0, 0.8 and the upper -0.4,
                    // 0.4, so the upper pipes sit over the gaps. The 0.8 spacing is just under the
                    // 0.84 pipe diameter, which leaves no slit between neighbours.
                    float x = (i - (2 - layer) * 0.5f) * 0.8f;
                    b.Lathe(new Vector3(x, 1.81f + layer * 0.7f, 0), PipeProfile(), Vector3.UnitZ, Palette.Concrete, 12, closed: true);
                }
            // The chains are part of the cargo mesh, so they leave with the pipes.
            for (int i = -1; i <= 1; i++)
                b.Torus(new Vector3(0, 2.2f, i * 3.5f), 1.25f, 0.035f, Vector3.UnitZ, Palette.Grey, 14, 4);
            return b;
        }), ArtMaterials.Concrete);
        LookParts.Renderer(parent, LookNames.Lights, ArtCache.Get("mesh.trailer.lights", () => TailLamps(new MeshBuilder(), -6.3f, 1.0f).ToMesh("trailer lights")), ArtMaterials.Glass);
        AxleLook.Build(parent, 0, -4.1f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        AxleLook.Build(parent, 1, -5.3f, RimStyle.StockSteel, WheelRadius, WheelWidth, Track, twin: true);
        Finish(parent, 12.5f, 0);
        return parent.SceneObject;
    }

    /// <summary>
    /// Cross-section of the pipe wall as (radius, distance along the axis). The lathe is told to
    /// close the outline, and that last edge, from inner front back to inner rear, forms the bore.
    /// </summary>
    static Vector2[] PipeProfile()
    {
        // A half length of 5.4 keeps the pipes clear of the end walls, whose inner faces are at
        // 6.0.
        const float outer = 0.42f, inner = 0.3f, half = 5.4f;
        return new Vector2[] { new(inner, -half), new(outer, -half), new(outer, half), new(inner, half) };
    }

    // ---- Shared pieces ----

    /// <summary>The cab: a side profile from its back at <paramref name="rear"/>, 2.3 long, with grille, bumper and steps.</summary>
    internal static void Cab(MeshBuilder b, float rear, Color32 colour)
    {
        // Points are (z, y), going from the lower back corner along the floor, up the nose and
        // back over the roof; the extrusion spreads them across x.
        Span<Vector2> profile = stackalloc Vector2[]
        {
            new(rear, 0.95f), new(rear + 2.3f, 0.95f), new(rear + 2.36f, 1.9f), new(rear + 2.2f, 2.95f), new(rear + 1.95f, 3.1f), new(rear, 3.1f),
        };
        b.Extrude(Vector3.Zero, profile, Width, colour, 0.12f);
        // The foremost point of the profile, at height 1.9. Grille, slats and bumper are placed
        // from it, and CabGlass repeats the 2.36, so a new profile needs both changed.
        float front = rear + 2.36f;
        b.Box(new Vector3(0, 1.45f, front + 0.02f), new Vector3(1.5f, 0.8f, 0.06f), Palette.Chrome, 0.02f);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(0, 1.15f + i * 0.15f, front + 0.06f), new Vector3(1.4f, 0.05f, 0.04f), Palette.Charcoal);
        b.Box(new Vector3(0, 0.8f, front + 0.1f), new Vector3(Width + 0.05f, 0.35f, 0.3f), Palette.Charcoal, 0.06f);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (Width * 0.5f + 0.05f), 2.55f, front - 0.25f), new Vector3(0.1f, 0.5f, 0.12f), Palette.Charcoal, 0.02f);
            b.Box(new Vector3(side * (Width * 0.5f - 0.05f), 0.7f, rear + 1.2f), new Vector3(0.3f, 0.12f, 0.6f), Palette.Chrome, 0.02f);
        }
    }

    /// <summary>Windscreen, side windows and headlamps of a cab whose back is at <paramref name="rear"/>.</summary>
    internal static void CabGlass(MeshBuilder b, float rear)
    {
        float front = rear + 2.36f;
        // About 8.6 degrees, top leaning back. It follows the cab front, which recedes 0.16 over a
        // rise of 1.05 between heights 1.9 and 2.95.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f);
        b.Box(new Vector3(0, 2.45f, rear + 2.3f), new Vector3(Width - 0.3f, 0.8f, 0.08f), Palette.Glass, 0.02f, tilt);
        for (int side = -1; side <= 1; side += 2)
        {
            // Centred 0.005 outside the cab wall, so the pane shows 0.025 proud of it instead of
            // being buried.
            b.Box(new Vector3(side * (Width * 0.5f + 0.005f), 2.45f, rear + 1.55f), new Vector3(0.04f, 0.7f, 0.9f), Palette.Glass, 0.01f);
            b.Box(new Vector3(side * 0.9f, 1.15f, front + 0.03f), new Vector3(0.42f, 0.22f, 0.1f), Palette.Headlight, 0.03f);
            b.Box(new Vector3(side * 1.1f, 3.05f, front - 0.4f), new Vector3(0.1f, 0.06f, 0.1f), Palette.Indicator);
        }
    }

    /// <summary>
    /// Returns the builder so the trailers can create, fill and convert a mesh in one expression.
    /// </summary>
    static MeshBuilder TailLamps(MeshBuilder b, float z, float y)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.95f, y, z), new Vector3(0.35f, 0.14f, 0.08f), Palette.Taillight, 0.02f);
            b.Box(new Vector3(side * 0.55f, y, z), new Vector3(0.2f, 0.14f, 0.08f), Palette.Indicator, 0.02f);
        }
        return b;
    }

    static void Chassis(MeshBuilder b, float rear, float front)
    {
        // The beam spans exactly rear to front, so front must be greater than rear.
        b.Box(new Vector3(0, 0.72f, (rear + front) * 0.5f), new Vector3(1.3f, 0.36f, front - rear), Palette.Chassis);
        b.Box(new Vector3(0, 0.62f, rear + 0.1f), new Vector3(Width, 0.22f, 0.2f), Palette.Chassis, 0.03f);
        // Nine blocks, 0.13 wide with equal gaps, from x -1.05 to 1.03. Even ones are hazard
        // coloured, so both ends of the row match.
        for (int i = 0; i < 9; i++)
            b.Box(new Vector3(-1.05f + i * 0.26f, 0.62f, rear - 0.01f), new Vector3(0.13f, 0.2f, 0.2f), i % 2 == 0 ? Palette.Hazard : Palette.Black);
    }

    /// <summary>
    /// Takes no positions: its numbers assume a 12.5 long trailer centred on the origin, with the
    /// bumper's rear face at -6.25. Both trailers rely on that.
    /// </summary>
    static void TrailerFrame(MeshBuilder b)
    {
        b.Box(new Vector3(0, 1.0f, 0), new Vector3(1.2f, 0.3f, 12.3f), Palette.Chassis);
        b.Box(new Vector3(0, 0.62f, -6.15f), new Vector3(2.45f, 0.22f, 0.2f), Palette.Chassis, 0.03f);
        for (int i = 0; i < 9; i++)
            b.Box(new Vector3(-1.05f + i * 0.26f, 0.62f, -6.26f), new Vector3(0.13f, 0.2f, 0.04f), i % 2 == 0 ? Palette.Hazard : Palette.Black);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.7f, 0.55f, 3.6f), new Vector3(0.12f, 0.9f, 0.12f), Palette.Grey);
            b.Box(new Vector3(side * 1.2f, 0.75f, -1.0f), new Vector3(0.06f, 0.4f, 5.5f), Palette.Charcoal);
        }
    }

    /// <summary>A cargo box with a coloured band on each side, ribbed rear doors and a roof lip.</summary>
    internal static void CargoBox(MeshBuilder b, float rear, float front, float bottom, float top, Color32 body, Color32 band)
    {
        // Band positions below are fractions of h, so they scale with the box. For the trailer, h
        // is 3.6 - 1.25 = 2.35 and the main band is about 0.66 high.
        float len = front - rear, mid = (front + rear) * 0.5f, h = top - bottom;
        b.Box(new Vector3(0, bottom + h * 0.5f, mid), new Vector3(2.5f, h, len), body, 0.1f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The wall is at 1.25 and the band reaches 1.265, enough to avoid two coplanar
            // surfaces flickering.
            b.Box(new Vector3(side * 1.255f, bottom + h * 0.42f, mid), new Vector3(0.02f, h * 0.28f, len - 0.5f), band);
            b.Box(new Vector3(side * 1.255f, bottom + h * 0.62f, mid), new Vector3(0.02f, h * 0.05f, len - 0.5f), Palette.Shade(band, 0.7f));
        }
        b.Box(new Vector3(0, top + 0.02f, mid), new Vector3(2.44f, 0.06f, len - 0.1f), Palette.Shade(body, 0.9f));
        b.Box(new Vector3(0, bottom + h * 0.5f, rear - 0.01f), new Vector3(0.05f, h - 0.2f, 0.04f), Palette.Grey);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.5f, bottom + h * 0.5f, rear - 0.02f), new Vector3(0.06f, h - 0.3f, 0.05f), Palette.LightGrey);
    }

    /// <summary>
    /// Last step of each builder here; all of them pass 0 as zOffset because their origin is at
    /// mid-length.
    /// </summary>
    internal static void Finish(Transform parent, float length, float zOffset)
    {
        // Raised 0.03 so the shadow doesn't fight with the road surface for depth.
        LookParts.Shadow(parent, Width + 0.6f, length + 0.8f).Transform.LocalPosition = new Vector3(0, 0.03f, zOffset);
        // Adds a named point and no extents; the height is roughly mid-body.
        LookParts.Empty(parent, LookNames.Collider, new Vector3(0, 1.9f, zOffset));
    }
}
