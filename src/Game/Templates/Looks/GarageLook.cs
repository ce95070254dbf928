/*
 * Turns fixed measurements into scene objects: each public method hangs renderers under the
 * transform it is given, pairing a keyed mesh with a material. The private shape methods only
 * append geometry to the MeshBuilder they receive, so they hold no state between calls. Bay's
 * walls, door and lights are separate meshes that fit together only through the shared Bay
 * constants and a few matching literals. The tooth is the one moving piece: its transforms are
 * handed to a Tooth component once they exist. Carousel icons go from Icon through IconMesh to
 * Rect and Ellipse, which both end in Fan.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The garage's looks: the showroom bay (a polished floor, walls with a roll-up door, strip
/// lights and a low plinth), the two secret ornaments a car wears (like-a-sir's top hat and
/// monocle, the tooth on its coil spring) and the flat icons of the secret-items carousel.
/// </summary>
public static class GarageLook
{
    /// <summary>
    /// Walls, Door and StripLights derive positions from these, but the door opening also rests on
    /// literals in Walls and Door, so a new width or height needs those checked too.
    /// </summary>
    public const float BayWidth = 16f, BayDepth = 12f, BayHeight = 5.5f, PlinthRadius = 3.1f, PlinthHeight = 0.12f;
    public const string Floor = "Floor", Plinth = "Plinth";

    static readonly Color32 FloorTone = new(46, 50, 60, 255);
    static readonly Color32 WallTone = new(70, 76, 90, 255);
    static readonly Color32 DoorTone = new(150, 156, 166, 255);
    static readonly Color32 StripTone = new(255, 244, 214, 255);
    static readonly Color32 Accent = new(242, 177, 52, 255);

    /// <summary>
    /// The floor and the plinth both draw with this, so a change of gloss shows on both.
    /// </summary>
    static Material FloorMaterial => ArtCache.Get("mat.garage.floor", () => new Material("Garage floor") { Gloss = 0.9f });
    /// <summary>
    /// Unlit, so the strips show their own colour whatever light falls on them.
    /// </summary>
    static Material Strips => ArtCache.Get("mat.garage.strips", () => new Material("Garage strips", ShaderNames.Unlit));

    /// <summary>The bay around a plinth at the parent's origin; the car faces the camera (-z).</summary>
    public static SceneObject Bay(Transform parent)
    {
        var bay = LookParts.Empty(parent, "GarageBay");
        // The box is 0.2 thick and centred at -0.1, which puts the walking surface exactly at y =
        // 0, where the plinth and door start.
        LookParts.Renderer(bay.Transform, Floor, LookParts.Mesh("garage.floor", b =>
            b.Box(new Vector3(0, -0.1f, 0), new Vector3(BayWidth, 0.2f, BayDepth), FloorTone)), FloorMaterial);
        LookParts.Renderer(bay.Transform, "Walls", LookParts.Mesh("garage.walls", Walls), ArtMaterials.Concrete);
        LookParts.Renderer(bay.Transform, "Door", LookParts.Mesh("garage.door", Door), ArtMaterials.Vehicle);
        LookParts.Renderer(bay.Transform, "Lights", LookParts.Mesh("garage.lights", StripLights), Strips);
        LookParts.Renderer(bay.Transform, Plinth, LookParts.Mesh("garage.plinth", b =>
        {
            // Three layers: the drum fills y 0 to 0.12, a thinner disc adds 0.01 on top and is
            // 0.12 smaller in radius so a dark rim stays visible, and the accent ring circles the
            // drum at half height. The real top is therefore 0.13, slightly above PlinthHeight.
            b.Cylinder(new Vector3(0, PlinthHeight * 0.5f, 0), PlinthRadius, PlinthHeight, Vector3.UnitY, Palette.Charcoal, 40);
            b.Cylinder(new Vector3(0, PlinthHeight + 0.005f, 0), PlinthRadius - 0.12f, 0.01f, Vector3.UnitY, new Color32(58, 62, 72, 255), 40);
            return b.Torus(new Vector3(0, PlinthHeight * 0.5f, 0), PlinthRadius, 0.05f, Vector3.UnitY, Accent, 40, 6);
        }), FloorMaterial);
        return bay;
    }

    static MeshBuilder Walls(MeshBuilder b)
    {
        // The back wall is centred on z = 6. Its side panels span x 2.5 to 8 on either side,
        // leaving an opening 5 wide; these literals suit a BayWidth of 16 and would leave gaps or
        // overlaps at another width. Nothing is built on the -z side, so the camera can look in.
        float back = BayDepth * 0.5f;
        // The back wall has the door's opening in its middle.
        b.Box(new Vector3(-5.25f, BayHeight * 0.5f, back), new Vector3(5.5f, BayHeight, 0.3f), WallTone);
        b.Box(new Vector3(5.25f, BayHeight * 0.5f, back), new Vector3(5.5f, BayHeight, 0.3f), WallTone);
        // The lintel is 1 high and fills y 4.5 to 5.5, so the opening ends at BayHeight - 1, the
        // same height Door computes for its slats.
        b.Box(new Vector3(0, BayHeight - 0.5f, back), new Vector3(5f, 1f, 0.3f), WallTone);
        b.Box(new Vector3(-BayWidth * 0.5f, BayHeight * 0.5f, 0), new Vector3(0.3f, BayHeight, BayDepth), Palette.Shade(WallTone, 0.85f));
        b.Box(new Vector3(BayWidth * 0.5f, BayHeight * 0.5f, 0), new Vector3(0.3f, BayHeight, BayDepth), Palette.Shade(WallTone, 0.85f));
        b.Box(new Vector3(0, BayHeight, 0), new Vector3(BayWidth, 0.2f, BayDepth), Palette.Shade(WallTone, 0.6f));
        // A yellow-black kerb line at the foot of the walls.
        b.Box(new Vector3(0, 0.08f, back - 0.2f), new Vector3(BayWidth, 0.16f, 0.1f), Accent);
        return b;
    }

    static MeshBuilder Door(MeshBuilder b)
    {
        // Sets the slats at z 6.01 to 6.09, within the thickness of the back wall (5.85 to 6.15),
        // so the door looks recessed.
        float z = BayDepth * 0.5f + 0.05f;
        const int slats = 11;
        float height = BayHeight - 1f;
        for (int i = 0; i < slats; i++)
        {
            // Slat centres sit half a pitch in from each end: with a height of 4.5 and 11 slats
            // the pitch is about 0.41, so they run from y 0.20 to 4.30. Each slat fills 92% of its
            // pitch, leaving a gap of about 0.03.
            float y = (i + 0.5f) * height / slats;
            var tone = i % 2 == 0 ? DoorTone : Palette.Shade(DoorTone, 0.88f);
            b.Box(new Vector3(0, y, z), new Vector3(5f, height / slats * 0.92f, 0.08f), tone, 0.02f);
        }
        // The roller housing covers the top edge of the opening and stands about 0.125 out from
        // the wall's inner face.
        b.Box(new Vector3(0, height + 0.15f, z - 0.15f), new Vector3(5.3f, 0.35f, 0.35f), Palette.Charcoal);
        b.Box(new Vector3(-2.6f, height * 0.5f, z - 0.05f), new Vector3(0.12f, height, 0.12f), Palette.Charcoal);
        b.Box(new Vector3(2.6f, height * 0.5f, z - 0.05f), new Vector3(0.12f, height, 0.12f), Palette.Charcoal);
        return b;
    }

    static MeshBuilder StripLights(MeshBuilder b)
    {
        // The strips hang at y 5.32 to 5.38, just under the ceiling's underside at 5.4; any higher
        // and they would sink into it.
        for (int i = -1; i <= 1; i++)
            b.Box(new Vector3(i * 3.2f, BayHeight - 0.15f, 0.5f), new Vector3(0.18f, 0.06f, BayDepth * 0.7f), StripTone);
        // The side walls' inner faces are 0.15 in from the bay's edge, so an inset of 0.2 leaves
        // these strips 0.02 clear of the wall.
        b.Box(new Vector3(-BayWidth * 0.5f + 0.2f, BayHeight * 0.6f, 0), new Vector3(0.06f, 0.12f, BayDepth * 0.8f), StripTone);
        b.Box(new Vector3(BayWidth * 0.5f - 0.2f, BayHeight * 0.6f, 0), new Vector3(0.06f, 0.12f, BayDepth * 0.8f), StripTone);
        return b;
    }

    /// <summary>A black top hat with a band, and a monocle on a chain, on the roof anchor.</summary>
    public static void LikeASir(Transform anchor)
    {
        LookParts.Renderer(anchor, "TopHat", LookParts.Mesh("garage.tophat", b =>
        {
            // Brim first, then the crown standing on it from y 0.04. The band's radius of 0.27 is
            // just wider than the crown's 0.26 foot, otherwise it would be hidden inside.
            b.Cylinder(new Vector3(0, 0.02f, 0), 0.42f, 0.04f, Vector3.UnitY, Palette.Black, 20);
            b.Cylinder(new Vector3(0, 0.3f, 0), 0.26f, 0.52f, Vector3.UnitY, Palette.Black, 20, 0.28f);
            b.Cylinder(new Vector3(0, 0.1f, 0), 0.27f, 0.1f, Vector3.UnitY, new Color32(150, 30, 40, 255), 20);
            // The lens radius of 0.1 lies between the ring's inner edge (0.092) and its centre
            // line (0.11), so the glass edge is buried in the metal.
            b.Torus(new Vector3(0.32f, 0.1f, -0.36f), 0.11f, 0.018f, Vector3.UnitZ, Palette.StarLit, 16, 6);
            b.Cylinder(new Vector3(0.32f, 0.1f, -0.365f), 0.1f, 0.005f, Vector3.UnitZ, Palette.GlassShine, 16);
            return b.Cylinder(new Vector3(0.36f, 0.03f, -0.3f), 0.01f, 0.16f, new Vector3(0.2f, -1f, 0.6f), Palette.StarLit, 6);
        }), ArtMaterials.Vehicle);
    }

    /// <summary>
    /// The tooth ornament under its anchor: a base on the bonnet, a coil spring and the tooth on
    /// its end; <see cref="Rewards.Tooth"/> makes it bob.
    /// </summary>
    public static Tooth ToothOnSpring(Transform anchor)
    {
        // The root sits where the tooth rests, 0.55 above the anchor, and the base is moved back
        // down by the same 0.55 to land on the anchor. Coil's length is also 0.55, so the three
        // values must change together.
        var root = LookParts.Empty(anchor, "ToothSpring", new Vector3(0, 0.55f, 0));
        var baseObject = LookParts.Renderer(root.Transform, "Base", LookParts.Mesh("garage.tooth.base", b =>
            b.Cylinder(Vector3.Zero, 0.12f, 0.05f, Vector3.UnitY, Palette.Chrome, 14)), ArtMaterials.Chrome, new Vector3(0, -0.55f, 0));
        var spring = LookParts.Renderer(baseObject.Transform, "Spring", LookParts.Mesh("garage.tooth.spring", Coil), ArtMaterials.Chrome);
        var end = LookParts.Empty(root.Transform, "SpringEnd");
        // The spring end looks down its spring with the car's right as up: stand the tooth upright, smiling ahead.
        var toothLook = LookParts.Renderer(end.Transform, "Tooth", LookParts.Mesh("garage.tooth", ToothMesh), ArtMaterials.Vehicle);
        // System.Numerics multiplies row vectors, so each matrix row is where an axis goes: the
        // second row, (0, 0, -1), sends the crown's +y to -z, away from the base.
        toothLook.Transform.LocalRotation = ToothUpright;
        toothLook.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var tooth = root.AddComponent<Tooth>();
        tooth.Base = baseObject.Transform;
        tooth.Spring = spring.Transform;
        tooth.SpringEnd = end.Transform;
        // Copied by value here, so the end must already be in its rest place; moving it later does
        // not update StartPosition.
        tooth.StartPosition = end.Transform.LocalPosition;
        return tooth;
    }

    // In the spring end's frame +z runs down to the base, +y to the car's right and +x backwards:
    // the tooth's crown (+y) goes up (−z) and its face (−z) forwards (−x).
    static readonly Quaternion ToothUpright = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        0, -1, 0, 0,
        0, 0, -1, 0,
        1, 0, 0, 0,
        0, 0, 0, 1));

    // A coil along +z from the base towards the tooth, about as long as the tooth rides above it.
    static MeshBuilder Coil(MeshBuilder b)
    {
        // 70 short cylinders approximate the helix, each turning 36 degrees and climbing about
        // 0.008.
        const int turns = 7, steps = 10;
        const float radius = 0.07f, length = 0.55f;
        for (int i = 0; i < turns * steps; i++)
        {
            float a0 = i * MathF.PI * 2 / steps, a1 = (i + 1) * MathF.PI * 2 / steps;
            var p0 = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, i * length / (turns * steps));
            var p1 = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, (i + 1) * length / (turns * steps));
            // Each piece is centred between its two points and made 10% longer than their
            // distance, so neighbours overlap and the bends show no gaps.
            b.Cylinder((p0 + p1) * 0.5f, 0.012f, Vector3.Distance(p0, p1) * 1.1f, p1 - p0, Palette.Chrome, 5);
        }
        return b;
    }

    static MeshBuilder ToothMesh(MeshBuilder b)
    {
        var white = Palette.OffWhite;
        // The two roots overlap the crown's underside, so the separate shapes read as one tooth.
        b.Ellipsoid(new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.17f, 0.16f), white, 12, 8);
        b.Capsule(new Vector3(-0.1f, -0.06f, 0), 0.075f, 0.22f, Vector3.UnitY, white, 10);
        b.Capsule(new Vector3(0.1f, -0.06f, 0), 0.075f, 0.22f, Vector3.UnitY, white, 10);
        // Cartoon eyes and a smile on the side facing the camera.
        b.Sphere(new Vector3(-0.07f, 0.16f, -0.15f), 0.03f, Palette.Black, 8, 5);
        b.Sphere(new Vector3(0.07f, 0.16f, -0.15f), 0.03f, Palette.Black, 8, 5);
        // The crown's surface at this height is at about z -0.156, so the mouth, like the eyes,
        // must sit this far forward to show.
        return b.Box(new Vector3(0, 0.08f, -0.16f), new Vector3(0.09f, 0.015f, 0.01f), new Color32(200, 60, 70, 255));
    }

    /// <summary>
    /// The member's name becomes part of the icon's mesh key, and a new member without its own case
    /// in IconMesh would be drawn as the crate.
    /// </summary>
    public enum SecretIcon { TopHat, Tooth, Ghost, Crate }

    /// <summary>A flat icon of the carousel, about one unit across, facing -z.</summary>
    public static SceneObject Icon(Transform parent, string name, SecretIcon kind, float size)
    {
        var icon = LookParts.Renderer(parent, name, LookParts.Mesh("garage.icon." + kind, b => IconMesh(b, kind)), ArtMaterials.HudIcon);
        // Only x and y are scaled; z keeps the small steps between an icon's layers the same at
        // any size.
        icon.Transform.LocalScale = new Vector3(size, size, 1f);
        return icon;
    }

    static MeshBuilder IconMesh(MeshBuilder b, SecretIcon kind)
    {
        // A smaller z is nearer the viewer, so details step forward by 0.001 to cover what lies
        // behind. Pieces of one colour can share z 0, since their overlap does not show.
        switch (kind)
        {
            case SecretIcon.TopHat:
                Rect(b, new Vector2(0, -0.3f), new Vector2(0.9f, 0.1f), 0f, Palette.Black);
                Rect(b, new Vector2(0, 0.08f), new Vector2(0.52f, 0.7f), 0f, new Color32(36, 36, 42, 255));
                Rect(b, new Vector2(0, -0.16f), new Vector2(0.53f, 0.1f), -0.001f, new Color32(170, 36, 46, 255));
                Ellipse(b, new Vector2(0.3f, -0.38f), new Vector2(0.14f, 0.14f), -0.002f, Palette.StarLit);
                Ellipse(b, new Vector2(0.3f, -0.38f), new Vector2(0.1f, 0.1f), -0.003f, Palette.GlassShine);
                break;
            case SecretIcon.Tooth:
                Ellipse(b, new Vector2(0, 0.12f), new Vector2(0.4f, 0.3f), 0f, Palette.OffWhite);
                Rect(b, new Vector2(-0.18f, -0.2f), new Vector2(0.16f, 0.4f), 0f, Palette.OffWhite);
                Rect(b, new Vector2(0.18f, -0.2f), new Vector2(0.16f, 0.4f), 0f, Palette.OffWhite);
                // The radius of 0.08 is half the root's width, so this rounds off its square end
                // at y -0.4.
                Ellipse(b, new Vector2(-0.18f, -0.4f), new Vector2(0.08f, 0.06f), 0f, Palette.OffWhite);
                Ellipse(b, new Vector2(0.18f, -0.4f), new Vector2(0.08f, 0.06f), 0f, Palette.OffWhite);
                Eyes(b, 0.16f);
                break;
            case SecretIcon.Ghost:
                var ghost = new Color32(220, 236, 255, 255);
                Ellipse(b, new Vector2(0, 0.12f), new Vector2(0.34f, 0.34f), 0f, ghost);
                // Twice the head's radius in width and starting at the head's centre, so the sides
                // continue without a step; the three ellipses below scallop the hem.
                Rect(b, new Vector2(0, -0.12f), new Vector2(0.68f, 0.48f), 0f, ghost);
                for (int i = -1; i <= 1; i++) Ellipse(b, new Vector2(i * 0.23f, -0.36f), new Vector2(0.115f, 0.1f), 0f, ghost);
                Eyes(b, 0.14f);
                break;
            default:
                var wood = new Color32(170, 120, 60, 255);
                Rect(b, Vector2.Zero, new Vector2(0.8f, 0.8f), 0f, Palette.Shade(wood, 0.7f));
                Rect(b, Vector2.Zero, new Vector2(0.68f, 0.68f), -0.001f, wood);
                // Turned 45 degrees, the plank's corners reach about 0.35 from the centre in x and
                // y, past the inner panel's 0.34 and onto the frame of the same shade.
                Rect(b, Vector2.Zero, new Vector2(0.1f, 0.9f), -0.002f, Palette.Shade(wood, 0.7f), MathF.PI / 4);
                break;
        }
        return b;
    }

    static void Eyes(MeshBuilder b, float y)
    {
        Ellipse(b, new Vector2(-0.12f, y), new Vector2(0.05f, 0.07f), -0.002f, Palette.Black);
        Ellipse(b, new Vector2(0.12f, y), new Vector2(0.05f, 0.07f), -0.002f, Palette.Black);
    }

    /// <summary>
    /// Takes radii, whereas Rect takes full width and height, so a circle as wide as a 0.2 square
    /// needs 0.1.
    /// </summary>
    static void Ellipse(MeshBuilder b, Vector2 centre, Vector2 radii, float z, Color32 color)
    {
        const int steps = 20;
        var points = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = i * MathF.PI * 2 / steps;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        Fan(b, points, z, color);
    }

    static void Rect(MeshBuilder b, Vector2 centre, Vector2 size, float z, Color32 color, float angle = 0f)
    {
        var h = size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[] { new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y) };
        var points = new Vector2[4];
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        // Turns each corner about the rectangle's own centre before moving it into place; the
        // angle is in radians, and zero leaves the corners as they are.
        for (int i = 0; i < 4; i++) points[i] = centre + new Vector2(corners[i].X * c - corners[i].Y * s, corners[i].X * s + corners[i].Y * c);
        Fan(b, points, z, color);
    }

    // A convex outline as a triangle fan facing -z.
    static void Fan(MeshBuilder b, Vector2[] points, float z, Color32 color)
    {
        var n = -Vector3.UnitZ;
        // Every triangle shares the first point, so n points give n - 2 triangles: 2 for a
        // rectangle, 18 for an ellipse. At least two points are required, and a hollow outline
        // would be filled beyond its edge.
        int first = b.Vertex(new Vector3(points[0], z), n, Vector2.Zero, color);
        int previous = b.Vertex(new Vector3(points[1], z), n, Vector2.Zero, color);
        for (int i = 2; i < points.Length; i++)
        {
            int next = b.Vertex(new Vector3(points[i], z), n, Vector2.Zero, color);
            b.Triangle(first, previous, next, n);
            previous = next;
        }
    }
}
