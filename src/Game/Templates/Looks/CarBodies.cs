namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// What sets each car body apart beyond its outline: extra panels of the painted body, the bright
/// trim of its chrome group and the parts of its carbon group (each group one mesh). Trim and
/// carbon are white here: their materials carry the colour, so a gold paint can gild the trim.
/// </summary>
static class CarBodies
{
    static readonly Color32 White = Palette.White;

    static Quaternion Pitch(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);

    /// <summary>Painted extras, in the body's mesh.</summary>
    public static void Extras(MeshBuilder b, CarShape s)
    {
        float hl = s.Length * 0.5f;
        switch (s.Model)
        {
            case CarModel.Muscle:
                b.Frustum(new Vector3(0, 0.96f, 1.25f), new Vector3(0.6f, 0.1f, 0.8f), new Vector2(0.8f, 0.7f), White, new Vector2(0, -0.1f));
                break;
            case CarModel.Super:
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (s.Width * 0.5f - 0.02f), 0.62f, -0.55f), new Vector3(0.06f, 0.18f, 0.6f), Palette.Black, 0.02f);
                break;
            case CarModel.Limo:
                // A raised rear roof section and a dark divider between the doors.
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (s.Width * 0.5f + 0.005f), 0.62f, -0.35f), new Vector3(0.02f, 0.5f, 0.05f), Palette.Trim);
                break;
            case CarModel.OffRoader:
                // Flared arches and a spare wheel on the tailgate.
                foreach (float axle in new[] { s.FrontAxle, s.RearAxle })
                    for (int side = -1; side <= 1; side += 2)
                        b.Box(new Vector3(side * (s.Width * 0.5f + 0.03f), s.WheelRadius + 0.42f, axle), new Vector3(0.1f, 0.12f, 1.2f), Palette.Trim, 0.03f);
                b.Cylinder(new Vector3(0, 1.05f, -hl - 0.14f), 0.36f, 0.22f, Vector3.UnitZ, Palette.Rubber, 14);
                break;
            case CarModel.HotRod:
                // Rust blooms that stay brown under any paint, and a bare firewall behind the engine.
                b.Box(new Vector3(s.Width * 0.5f - 0.01f, 0.55f, -1.0f), new Vector3(0.03f, 0.22f, 0.5f), Palette.RustDark, 0.02f);
                b.Box(new Vector3(-s.Width * 0.5f + 0.01f, 0.45f, 0.9f), new Vector3(0.03f, 0.18f, 0.4f), Palette.RustDark, 0.02f);
                b.Box(new Vector3(0.4f, 0.87f, -1.6f), new Vector3(0.4f, 0.03f, 0.3f), Palette.RustDark, 0.01f);
                b.Box(new Vector3(0, 0.82f, 0.15f), new Vector3(s.Width * 0.7f, 0.1f, 0.12f), Palette.Charcoal, 0.02f);
                break;
            case CarModel.Wedge:
                // Side intakes behind the doors.
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (s.Width * 0.5f - 0.03f), 0.55f, -0.9f), new Vector3(0.08f, 0.2f, 0.7f), Palette.Black, 0.02f);
                break;
            case CarModel.GrandTourer:
                // A bonnet bulge down the long nose.
                b.Frustum(new Vector3(0, 0.85f, 1.1f), new Vector3(0.9f, 0.06f, 1.6f), new Vector2(0.7f, 0.9f), White);
                break;
        }
    }

    /// <summary>The chrome group: exhaust tips, grille frame and handles on every car, and each body's own trim.</summary>
    public static void Chrome(MeshBuilder b, CarShape s)
    {
        float hl = s.Length * 0.5f, hw = s.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Torus(new Vector3(side * s.Width * 0.28f, s.Floor + 0.06f, -hl - 0.15f), 0.065f, 0.018f, Vector3.UnitZ, White, 10, 4);
            b.Box(new Vector3(side * (hw + 0.01f), s.Cabin[0].Y - 0.08f, (s.Cabin[0].X + s.Cabin[^1].X) * 0.5f), new Vector3(0.03f, 0.04f, 0.18f), White, 0.01f);
        }
        var grille = new Vector3(0, s.Headlight.Y - 0.12f, s.Headlight.X + 0.05f);
        b.Box(grille + new Vector3(0, 0.08f, 0), new Vector3(s.Width * 0.44f, 0.025f, 0.04f), White);
        b.Box(grille - new Vector3(0, 0.08f, 0), new Vector3(s.Width * 0.44f, 0.025f, 0.04f), White);
        switch (s.Model)
        {
            case CarModel.Muscle:
            case CarModel.Limo:
                // Chrome bumpers and a full-length side strip.
                b.Box(new Vector3(0, s.Floor + 0.16f, hl + 0.1f), new Vector3(s.Width * 0.98f, 0.1f, 0.08f), White, 0.03f);
                b.Box(new Vector3(0, s.Floor + 0.16f, -hl - 0.1f), new Vector3(s.Width * 0.98f, 0.1f, 0.08f), White, 0.03f);
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (hw + 0.015f), s.Floor + 0.36f, 0), new Vector3(0.02f, 0.04f, s.Length * 0.82f), White);
                if (s.Model == CarModel.Limo)
                    b.Box(new Vector3(0, 0.95f, hl - 0.35f), new Vector3(0.05f, 0.12f, 0.14f), White, 0.02f);
                break;
            case CarModel.OffRoader:
                // The bull bar: two uprights, two hoops, and the roof rack.
                for (int side = -1; side <= 1; side += 2)
                    b.Cylinder(new Vector3(side * 0.45f, 0.78f, hl + 0.22f), 0.045f, 0.75f, Vector3.UnitY, White, 8);
                b.Cylinder(new Vector3(0, 1.12f, hl + 0.22f), 0.045f, s.Width * 0.62f, Vector3.UnitX, White, 8);
                b.Cylinder(new Vector3(0, 0.62f, hl + 0.26f), 0.05f, s.Width * 0.9f, Vector3.UnitX, White, 8);
                for (int side = -1; side <= 1; side += 2)
                    b.Cylinder(new Vector3(side * 0.75f, 1.8f, -0.85f), 0.03f, 2.2f, Vector3.UnitZ, White, 6);
                for (int i = 0; i < 3; i++)
                    b.Cylinder(new Vector3(0, 1.8f, -1.8f + i * 0.9f), 0.025f, 1.5f, Vector3.UnitX, White, 6);
                break;
            case CarModel.HotRod:
                // The open engine: block, blower with its intake and the headers down each side.
                b.Box(new Vector3(0, 0.95f, 0.9f), new Vector3(0.62f, 0.32f, 0.95f), White, 0.04f);
                b.Box(new Vector3(0, 1.18f, 0.95f), new Vector3(0.4f, 0.16f, 0.55f), White, 0.03f);
                b.Box(new Vector3(0, 1.32f, 1.0f), new Vector3(0.3f, 0.12f, 0.22f), White, 0.02f);
                for (int side = -1; side <= 1; side += 2)
                {
                    for (int k = 0; k < 4; k++)
                        b.Cylinder(new Vector3(side * 0.42f, 0.86f, 0.55f + k * 0.24f), 0.04f, 0.22f, Vector3.UnitX, White, 6);
                    b.Cylinder(new Vector3(side * (hw + 0.06f), 0.5f, 0.6f), 0.06f, 1.5f, Vector3.UnitZ, White, 8);
                    // Round headlamps on stalks.
                    b.Cylinder(new Vector3(side * (hw - 0.3f), 0.82f, hl - 0.15f), 0.13f, 0.16f, Vector3.UnitZ, White, 10);
                }
                break;
            case CarModel.GrandTourer:
                // A wide grille frame and the gills behind the front wheels.
                b.Box(grille, new Vector3(s.Width * 0.52f, 0.2f, 0.03f), White, 0.03f);
                for (int side = -1; side <= 1; side += 2)
                    for (int k = 0; k < 3; k++)
                        b.Box(new Vector3(side * (hw + 0.01f), 0.6f - k * 0.06f, s.FrontAxle - 0.6f), new Vector3(0.02f, 0.025f, 0.34f), White);
                break;
        }
    }

    /// <summary>The carbon group: a front splitter, side skirts and a rear diffuser, and each body's own.</summary>
    public static void Carbon(MeshBuilder b, CarShape s)
    {
        float hl = s.Length * 0.5f, hw = s.Width * 0.5f;
        b.Box(new Vector3(0, s.Floor - 0.02f, hl - 0.12f), new Vector3(s.Width * 0.9f, 0.04f, 0.3f), White, 0.01f);
        b.Box(new Vector3(0, s.Floor + 0.02f, -hl + 0.1f), new Vector3(s.Width * 0.7f, 0.1f, 0.28f), White, 0.01f);
        float between = s.FrontAxle - s.RearAxle - 2 * (s.WheelRadius + 0.1f);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (hw + 0.02f), s.Floor + 0.02f, (s.FrontAxle + s.RearAxle) * 0.5f), new Vector3(0.05f, 0.07f, between), White, 0.01f);
        switch (s.Model)
        {
            case CarModel.Wedge:
                // Twin fins and a rear deck louvre.
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (hw - 0.18f), 1.05f, -hl + 0.45f), new Vector3(0.05f, 0.3f, 0.6f), White, 0.01f, Pitch(-0.35f));
                for (int k = 0; k < 4; k++)
                    b.Box(new Vector3(0, 0.9f, -1.75f - k * 0.1f), new Vector3(s.Width * 0.6f, 0.02f, 0.05f), White);
                break;
            case CarModel.OffRoader:
                // Armour plates over the doors and a skid plate.
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (hw + 0.03f), 0.85f, (s.FrontAxle + s.RearAxle) * 0.5f), new Vector3(0.04f, 0.3f, between * 0.9f), White, 0.02f);
                b.Box(new Vector3(0, s.Floor - 0.06f, hl - 0.3f), new Vector3(s.Width * 0.7f, 0.05f, 0.6f), White, 0.02f);
                break;
            case CarModel.GrandTourer:
                b.Box(new Vector3(0, 0.92f, -hl + 0.22f), new Vector3(s.Width * 0.8f, 0.03f, 0.16f), White, 0.01f);
                break;
        }
    }
}
