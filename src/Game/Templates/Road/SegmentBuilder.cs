namespace FourLanes.Game.Templates.Road;

/// <summary>
/// Gathers the pieces of one road segment (30 long, centred on its origin, the road's top at
/// y = 0) into two merged meshes: everything lit, and what glows. Each piece is a unit shape
/// scaled, turned and tinted into place.
/// </summary>
sealed class SegmentBuilder
{
    public const float HalfLength = 15f;
    /// <summary>Half the width of the four lanes.</summary>
    public const float HalfRoad = 5f;
    /// <summary>Where the shoulder ends and the guard rail stands.</summary>
    public const float RailX = 6.5f;
    /// <summary>How far the ground reaches on each side.</summary>
    public const float GroundX = 70f;

    readonly List<(Mesh Mesh, Matrix4x4 Placement, Color32 Tint)> lit = new();
    readonly List<(Mesh Mesh, Matrix4x4 Placement, Color32 Tint)> glow = new();
    readonly List<(Vector3 Position, ChestType Type)> anchors = new();

    public RoadStyle Style { get; }
    public Random Rng { get; }

    public SegmentBuilder(RoadStyle style, int seed)
    {
        Style = style;
        Rng = new Random(seed);
    }

    public IReadOnlyList<(Vector3 Position, ChestType Type)> Anchors => anchors;

    public void Lit(Mesh mesh, Vector3 centre, Vector3 size, Color32 tint, float yawDegrees = 0f) =>
        lit.Add((mesh, Place(centre, size, yawDegrees), tint));

    public void Glow(Mesh mesh, Vector3 centre, Vector3 size, Color32 tint) =>
        glow.Add((mesh, Place(centre, size, 0f), tint));

    public void Anchor(Vector3 position, ChestType type) => anchors.Add((position, type));

    public Mesh? LitMesh(string name) => lit.Count == 0 ? null : WorldUnitUvs(MeshFactory.Merge(name, lit));

    // The kit's grain textures tile in world units: project each vertex on the plane its face lies in.
    static Mesh WorldUnitUvs(Mesh mesh)
    {
        var uvs = new Vector2[mesh.Vertices.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            var p = mesh.Vertices[i];
            var n = Vector3.Abs(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY);
            uvs[i] = n.Y >= n.X && n.Y >= n.Z ? new Vector2(p.X, p.Z) : n.X >= n.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
        }
        mesh.Uvs = uvs;
        mesh.MarkChanged();
        return mesh;
    }
    public Mesh? GlowMesh(string name) => glow.Count == 0 ? null : MeshFactory.Merge(name, glow);

    static Matrix4x4 Place(Vector3 centre, Vector3 size, float yawDegrees) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);

    float Range(float min, float max) => min + (float)Rng.NextDouble() * (max - min);

    /// <summary>A flat sliced strip from x0 to x1 at height y, the segment's full length.</summary>
    public void Band(float x0, float x1, float y, Color32 tint) =>
        Lit(RoadShapes.Strip, new Vector3((x0 + x1) * 0.5f, y, 0f), new Vector3(x1 - x0, 1f, HalfLength * 2f), tint);

    // ---- The road itself ----

    /// <summary>Asphalt, lane markings and shoulders.</summary>
    public void Road()
    {
        Band(-HalfRoad, HalfRoad, 0f, Style.Asphalt);
        // Oncoming lanes 0 and 1 are split from ours by a double centre line.
        Band(-0.22f, -0.1f, 0.012f, Style.CentreLine);
        Band(0.1f, 0.22f, 0.012f, Style.CentreLine);
        Band(-4.85f, -4.7f, 0.012f, Style.Marking);
        Band(4.7f, 4.85f, 0.012f, Style.Marking);
        // Dashes between lanes 0/1 and 2/3: three long, three apart, so they run on across segments.
        for (int d = 0; d < 5; d++)
        {
            float z = -HalfLength + 1.5f + d * 6f;
            Lit(RoadShapes.Tile, new Vector3(-2.5f, 0.012f, z), new Vector3(0.15f, 1f, 3f), Style.Marking);
            Lit(RoadShapes.Tile, new Vector3(2.5f, 0.012f, z), new Vector3(0.15f, 1f, 3f), Style.Marking);
        }
        Band(-RailX - 0.1f, -HalfRoad, 0.004f, Style.Shoulder);
        Band(HalfRoad, RailX + 0.1f, 0.004f, Style.Shoulder);
    }

    /// <summary>Metal guard rails on posts along both shoulders.</summary>
    public void GuardRails()
    {
        foreach (float side in Sides)
        {
            float x = side * RailX;
            Lit(RoadShapes.LongBox, new Vector3(x, 0.62f, 0f), new Vector3(0.08f, 0.32f, HalfLength * 2f), Style.Rail);
            for (int p = 0; p < 10; p++)
                Lit(RoadShapes.Box, new Vector3(x + side * 0.08f, 0.38f, -HalfLength + 1.5f + p * 3f), new Vector3(0.12f, 0.76f, 0.12f), Style.Post);
        }
    }

    /// <summary>Flat ground beyond the rails, in a near and a far band.</summary>
    public void Ground(float height = -0.04f)
    {
        foreach (float side in Sides)
        {
            Band(Math.Min(side * (RailX + 0.1f), side * 14f), Math.Max(side * (RailX + 0.1f), side * 14f), height, Style.Verge);
            Band(Math.Min(side * 14f, side * GroundX), Math.Max(side * 14f, side * GroundX), height - 0.02f, Style.Ground);
        }
    }

    public static readonly float[] Sides = { -1f, 1f };

    // ---- Verge props ----

    /// <summary>Scatters <paramref name="perSide"/> props per side between <paramref name="near"/> and <paramref name="far"/> from the road's centre.</summary>
    public void Scatter(int perSide, float near, float far, Action<Vector3> prop)
    {
        foreach (float side in Sides)
            for (int i = 0; i < perSide; i++)
            {
                float z = -HalfLength + (i + Range(0.1f, 0.9f)) * (HalfLength * 2f / perSide);
                prop(new Vector3(side * Range(near, far), 0f, z));
            }
    }

    public void Pine(Vector3 foot)
    {
        float h = Range(4.5f, 8f), w = h * 0.42f;
        var foliage = Shade(Style.Foliage, Range(0.8f, 1.15f));
        Lit(RoadShapes.Cylinder, foot + new Vector3(0f, h * 0.15f, 0f), new Vector3(0.35f, h * 0.3f, 0.35f), Style.Trunk);
        Lit(RoadShapes.Cone, foot + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h * 0.55f, w), foliage);
        Lit(RoadShapes.Cone, foot + new Vector3(0f, h * 0.78f, 0f), new Vector3(w * 0.7f, h * 0.42f, w * 0.7f), foliage);
    }

    public void RoundTree(Vector3 foot)
    {
        float h = Range(3.5f, 6f), w = h * Range(0.6f, 0.8f);
        Lit(RoadShapes.Cylinder, foot + new Vector3(0f, h * 0.25f, 0f), new Vector3(0.4f, h * 0.5f, 0.4f), Style.Trunk);
        Lit(RoadShapes.Ball, foot + new Vector3(0f, h * 0.68f, 0f), new Vector3(w, w * 0.85f, w), Shade(Style.Foliage, Range(0.9f, 1.3f)));
    }

    public void Cactus(Vector3 foot)
    {
        float h = Range(2.2f, 4.2f);
        var green = Shade(Style.Foliage, Range(0.85f, 1.1f));
        Lit(RoadShapes.Cylinder, foot + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.5f, h, 0.5f), green);
        float armY = h * Range(0.45f, 0.65f);
        Lit(RoadShapes.Box, foot + new Vector3(0.45f, armY, 0f), new Vector3(0.6f, 0.3f, 0.3f), green);
        Lit(RoadShapes.Cylinder, foot + new Vector3(0.7f, armY + 0.5f, 0f), new Vector3(0.32f, 1f, 0.32f), green);
    }

    public void Rock(Vector3 foot, float size)
    {
        var s = new Vector3(size * Range(0.8f, 1.5f), size * Range(0.5f, 0.9f), size * Range(0.8f, 1.4f));
        Lit(RoadShapes.Ball, foot + new Vector3(0f, s.Y * 0.3f, 0f), s, Shade(Style.Rock, Range(0.85f, 1.1f)), Range(0f, 90f));
    }

    /// <summary>A flat-topped desert mesa, far from the road.</summary>
    public void Mesa(Vector3 foot)
    {
        float w = Range(14f, 26f), h = Range(10f, 20f);
        var c = Shade(Style.Rock, Range(0.85f, 1.05f));
        Lit(RoadShapes.Box, foot + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, w * 0.6f), c);
        Lit(RoadShapes.Box, foot + new Vector3(0f, h + 0.6f, 0f), new Vector3(w * 1.08f, 1.2f, w * 0.66f), Shade(c, 1.12f));
    }

    /// <summary>A street lamp on the given side with its arm over the outer lane.</summary>
    public void Lamp(float side, float z)
    {
        float x = side * (RailX + 0.7f);
        Lit(RoadShapes.Cylinder, new Vector3(x, 3.6f, z), new Vector3(0.18f, 7.2f, 0.18f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(x - side * 1.2f, 7.15f, z), new Vector3(2.4f, 0.12f, 0.12f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(x - side * 2.3f, 7.05f, z), new Vector3(0.8f, 0.16f, 0.4f), Style.Post);
        Glow(RoadShapes.Box, new Vector3(x - side * 2.3f, 6.95f, z), new Vector3(0.7f, 0.06f, 0.32f), Style.Glow);
    }

    /// <summary>An overhead gantry with a direction sign over each pair of lanes.</summary>
    public void SignGantry(float z)
    {
        var green = new Color32(28, 104, 62);
        foreach (float side in Sides)
            Lit(RoadShapes.Box, new Vector3(side * 7.2f, 3.6f, z), new Vector3(0.35f, 7.2f, 0.35f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(0f, 6.9f, z), new Vector3(14.8f, 0.35f, 0.35f), Style.Post);
        foreach (float x in new[] { -2.6f, 2.6f })
        {
            Lit(RoadShapes.Box, new Vector3(x, 6.3f, z - 0.25f), new Vector3(4.4f, 2.1f, 0.12f), green);
            // White lettering and a border line, on the face the driver sees.
            Lit(RoadShapes.Box, new Vector3(x, 7.15f, z - 0.32f), new Vector3(4.1f, 0.06f, 0.02f), Style.Marking);
            Lit(RoadShapes.Box, new Vector3(x - 0.5f, 6.55f, z - 0.32f), new Vector3(2.6f, 0.3f, 0.02f), Style.Marking);
            Lit(RoadShapes.Box, new Vector3(x - 0.9f, 6.0f, z - 0.32f), new Vector3(1.8f, 0.3f, 0.02f), Style.Marking);
            Lit(RoadShapes.Box, new Vector3(x + 1.4f, 5.85f, z - 0.32f), new Vector3(0.5f, 0.5f, 0.02f), Style.Marking);
        }
    }

    /// <summary>A roadside billboard on two legs.</summary>
    public void Billboard(float side, float z, Color32 face)
    {
        float x = side * Range(10f, 13f);
        foreach (float dz in new[] { -1.6f, 1.6f })
            Lit(RoadShapes.Box, new Vector3(x, 2.5f, z + dz), new Vector3(0.2f, 5f, 0.2f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(x, 5.6f, z), new Vector3(0.2f, 2.6f, 5.2f), face, side * 15f);
        Lit(RoadShapes.Box, new Vector3(x - side * 0.12f, 5.9f, z), new Vector3(0.04f, 0.6f, 3.6f), Style.Marking, side * 15f);
    }

    /// <summary>A block of given size standing with its road-facing wall at |x| = <paramref name="nearX"/>, with rows of windows on that wall.</summary>
    public void Building(float side, float nearX, float z, Vector3 size, Color32 wall, float baseY = 0f)
    {
        var centre = new Vector3(side * (nearX + size.X * 0.5f), baseY + size.Y * 0.5f, z);
        Lit(RoadShapes.Box, centre, size, wall);
        Lit(RoadShapes.Box, new Vector3(centre.X, baseY + size.Y + 0.3f, z), new Vector3(size.X * 1.02f, 0.6f, size.Z * 1.02f), Shade(wall, 0.8f));
        int floors = Math.Max(1, (int)(size.Y / 3.2f));
        int columns = Math.Max(1, (int)(size.Z / 2.6f));
        float wallX = side * (nearX - 0.03f);
        for (int f = 0; f < floors; f++)
            for (int c = 0; c < columns; c++)
            {
                var p = new Vector3(wallX, baseY + 2f + f * 3.2f, z - size.Z * 0.5f + (c + 0.5f) * size.Z / columns);
                var pane = new Vector3(0.04f, 1.4f, size.Z / columns * 0.55f);
                bool lit = Style.LampsLit && Rng.NextDouble() < 0.6;
                if (lit) Glow(RoadShapes.Box, p, pane, Shade(Style.Window, Range(0.75f, 1f)));
                else Lit(RoadShapes.Box, p, pane, Style.Look == RoadTheme.Night ? new Color32(20, 24, 36) : Style.Window);
            }
    }

    /// <summary>
    /// An industrial estate on one side: a chain-link fence along the verge, a long shed with a
    /// saw-tooth roof, round storage tanks and, on some segments, a banded chimney.
    /// </summary>
    public void Industrial(float side, float baseY = 0f)
    {
        var steel = new Color32(150, 158, 166);
        var shed = Rng.NextDouble() < 0.5 ? new Color32(96, 118, 140) : new Color32(170, 164, 150);
        var tank = new Color32(214, 216, 210);
        // The fence: posts and a see-through looking mesh band.
        float fenceX = side * (RailX + 3.5f);
        for (int k = -3; k <= 3; k++)
            Lit(RoadShapes.Box, new Vector3(fenceX, baseY + 1.1f, k * 5f), new Vector3(0.12f, 2.2f, 0.12f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(fenceX, baseY + 2.15f, 0f), new Vector3(0.05f, 0.08f, HalfLength * 2f), Style.Post);
        Lit(RoadShapes.Box, new Vector3(fenceX, baseY + 1.1f, 0f), new Vector3(0.02f, 1.9f, HalfLength * 2f), Shade(steel, 0.8f));

        // The shed, its long wall to the road, roof teeth facing north.
        float shedX = side * Range(16f, 20f);
        float shedDepth = Range(12f, 16f), shedHeight = Range(6f, 8f), shedLength = Range(20f, 26f);
        var centre = new Vector3(shedX + side * shedDepth * 0.5f, baseY + shedHeight * 0.5f, Range(-2f, 2f));
        Lit(RoadShapes.Box, centre, new Vector3(shedDepth, shedHeight, shedLength), shed);
        for (int t = 0; t < 4; t++)
        {
            float z = centre.Z - shedLength * 0.5f + (t + 0.5f) * shedLength / 4f;
            Lit(RoadShapes.Wedge, new Vector3(centre.X, baseY + shedHeight + 1f, z), new Vector3(shedDepth, 2f, shedLength / 4f), Shade(shed, 0.75f));
        }
        // Loading doors on the road-facing wall.
        for (int d = -1; d <= 1; d++)
            Lit(RoadShapes.Box, new Vector3(shedX - side * 0.03f, baseY + 2.2f, centre.Z + d * shedLength * 0.3f), new Vector3(0.06f, 4.4f, 3.6f), Shade(steel, 0.6f));

        // Two or three tanks behind a pipe run.
        int tanks = 2 + Rng.Next(2);
        for (int k = 0; k < tanks; k++)
        {
            float r = Range(2.6f, 3.6f), h = Range(6f, 10f);
            var at = new Vector3(side * Range(38f, 50f), baseY + h * 0.5f, -10f + k * 10f + Range(-1.5f, 1.5f));
            Lit(RoadShapes.Cylinder, at, new Vector3(2f * r, h, 2f * r), tank);
            Lit(RoadShapes.Cone, new Vector3(at.X, baseY + h + 0.4f, at.Z), new Vector3(2f * r, 0.8f, 2f * r), Shade(tank, 0.85f));
            Lit(RoadShapes.Box, new Vector3(at.X, baseY + h * 0.55f, at.Z), new Vector3(2f * r + 0.08f, 0.5f, 0.3f), new Color32(200, 70, 50));
        }
        Lit(RoadShapes.Box, new Vector3(side * 36f, baseY + 3f, 0f), new Vector3(0.5f, 0.5f, HalfLength * 2f), steel);

        if (Rng.NextDouble() < 0.45)
        {
            var at = new Vector3(side * Range(26f, 32f), baseY, Range(-8f, 8f));
            const float height = 24f;
            Lit(RoadShapes.Cylinder, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(1.8f, height, 1.8f), new Color32(186, 170, 150));
            for (int band = 0; band < 2; band++)
                Lit(RoadShapes.Cylinder, at + new Vector3(0f, height - 1.2f - band * 2.6f, 0f), new Vector3(1.86f, 1.2f, 1.86f), band == 0 ? new Color32(210, 40, 40) : Palette.White);
        }
    }

    /// <summary>A bridge deck crossing the road at height 7 on pillars beyond the rails.</summary>
    public void Overpass(float z, Color32 concrete)
    {
        const float deckY = 7.6f;
        Lit(RoadShapes.Box, new Vector3(0f, deckY, z), new Vector3(120f, 1.2f, 9f), concrete);
        Lit(RoadShapes.Box, new Vector3(0f, deckY - 0.75f, z), new Vector3(120f, 0.3f, 7.6f), Shade(concrete, 0.7f));
        foreach (float dz in new[] { -4.3f, 4.3f })
            Lit(RoadShapes.Box, new Vector3(0f, deckY + 1.05f, z + dz), new Vector3(120f, 0.9f, 0.35f), Shade(concrete, 1.1f));
        Lit(RoadShapes.Box, new Vector3(0f, deckY + 0.02f, z - 4.52f), new Vector3(120f, 0.25f, 0.04f), new Color32(220, 170, 40));
        foreach (float side in Sides)
            foreach (float x in new[] { 8.2f, 30f })
                Lit(RoadShapes.Box, new Vector3(side * x, (deckY - 0.6f) * 0.5f, z), new Vector3(1.4f, deckY - 0.6f, 5.5f), Shade(concrete, 0.92f));
    }

    /// <summary>A yellow portal crane over the road, hoists above the lanes; anchors where crates and drums hang.</summary>
    public void CraneGantry(float z, ChestType[] laneAnchors)
    {
        var yellow = new Color32(232, 178, 34);
        var dark = new Color32(50, 50, 54);
        const float topY = 10.5f;
        foreach (float side in Sides)
        {
            foreach (float dz in new[] { -1.2f, 1.2f })
                Lit(RoadShapes.Box, new Vector3(side * 8.4f, topY * 0.5f, z + dz), new Vector3(0.6f, topY, 0.6f), yellow);
            Lit(RoadShapes.Box, new Vector3(side * 8.4f, 0.4f, z), new Vector3(1.4f, 0.8f, 4.2f), dark);
            for (int k = 1; k < 4; k++)
                Lit(RoadShapes.Box, new Vector3(side * 8.4f, k * topY / 4f, z), new Vector3(0.3f, 0.3f, 2.4f), yellow);
        }
        foreach (float dz in new[] { -1.2f, 1.2f })
            Lit(RoadShapes.Box, new Vector3(0f, topY, z + dz), new Vector3(17.4f, 0.9f, 0.6f), yellow);
        for (int lane = 0; lane < laneAnchors.Length && lane < 4; lane++)
        {
            float x = 2.5f * lane - 3.75f;
            Lit(RoadShapes.Box, new Vector3(x, topY - 0.7f, z), new Vector3(1.4f, 0.6f, 2.8f), dark);
            if (laneAnchors[lane] == ChestType.explosive) continue;
            const float hookY = 6.2f;
            Lit(RoadShapes.Box, new Vector3(x, (topY - 1f + hookY + 0.6f) * 0.5f, z), new Vector3(0.05f, topY - 1f - hookY - 0.6f, 0.05f), dark);
            Lit(RoadShapes.Box, new Vector3(x, hookY + 0.5f, z), new Vector3(0.5f, 0.2f, 0.5f), dark);
            Anchor(new Vector3(x, hookY, z), laneAnchors[lane]);
        }
        // Under the lane without a hoist, some crane stages leave a mystery box on the road.
        for (int lane = 0; lane < laneAnchors.Length && lane < 4; lane++)
            if (laneAnchors[lane] == ChestType.explosive) Anchor(new Vector3(2.5f * lane - 3.75f, MysteryBoxHeight, z + 6f), ChestType.MB);
    }

    /// <summary>Where a chest lying on the road has its middle.</summary>
    const float MysteryBoxHeight = 0.675f;

    /// <summary>Sloped concrete walls of a storm channel rising to ground at <paramref name="top"/>.</summary>
    public void ChannelWalls(float top, Color32 concrete)
    {
        const float footX = RailX + 1.2f;
        float run = top * 1.3f;
        foreach (float side in Sides)
        {
            Band(Math.Min(side * (RailX + 0.1f), side * footX), Math.Max(side * (RailX + 0.1f), side * footX), 0.002f, Shade(concrete, 0.85f));
            // The wall is a sliced strip tilted about z: rotate a flat strip up to the slope.
            float angle = MathF.Atan2(top, run);
            float length = MathF.Sqrt(top * top + run * run);
            var centre = new Vector3(side * (footX + run * 0.5f), top * 0.5f, 0f);
            var placement = Matrix4x4.CreateScale(new Vector3(length, 1f, HalfLength * 2f))
                            * Matrix4x4.CreateRotationZ(side * angle)
                            * Matrix4x4.CreateTranslation(centre);
            lit.Add((RoadShapes.Strip, placement, concrete));
            // Drainage seams and the lip at the top.
            for (int s = 0; s < 3; s++)
            {
                float t = (s + 1) / 4f;
                var seam = Matrix4x4.CreateScale(new Vector3(0.12f, 1f, HalfLength * 2f))
                           * Matrix4x4.CreateTranslation(new Vector3((t - 0.5f) * length, 0.01f, 0f))
                           * Matrix4x4.CreateRotationZ(side * angle)
                           * Matrix4x4.CreateTranslation(centre);
                lit.Add((RoadShapes.Strip, seam, Shade(concrete, 0.78f)));
            }
            Lit(RoadShapes.LongBox, new Vector3(side * (footX + run + 0.4f), top + 0.3f, 0f), new Vector3(0.8f, 0.6f, HalfLength * 2f), Shade(concrete, 1.08f));
            Band(Math.Min(side * (footX + run + 0.8f), side * GroundX), Math.Max(side * (footX + run + 0.8f), side * GroundX), top, Style.Ground);
        }
    }

    /// <summary>A dark drain mouth in a channel wall, with a stain below it.</summary>
    public void DrainOutlet(float side, float z, float top)
    {
        float run = top * 1.3f;
        var at = new Vector3(side * (RailX + 1.2f + run * 0.3f), top * 0.3f + 0.6f, z);
        Lit(RoadShapes.Box, at, new Vector3(1.6f, 1.8f, 2.4f), new Color32(58, 58, 60));
        Lit(RoadShapes.Box, at - new Vector3(side * 0.05f, 0.1f, 0f), new Vector3(1.62f, 1.3f, 1.8f), new Color32(18, 18, 20));
        Band(Math.Min(side * (RailX + 0.3f), side * (RailX + 1.1f)), Math.Max(side * (RailX + 0.3f), side * (RailX + 1.1f)), 0.008f, new Color32(60, 70, 72));
    }

    /// <summary>A bright painted panel on a channel wall.</summary>
    public void Graffiti(float side, float z, float top, Color32 paint)
    {
        float run = top * 1.3f;
        float angle = MathF.Atan2(top, run);
        float length = MathF.Sqrt(top * top + run * run);
        var centre = new Vector3(side * (RailX + 1.2f + run * 0.55f), top * 0.55f, z);
        var placement = Matrix4x4.CreateScale(new Vector3(length * 0.35f, 1f, Range(4f, 8f)))
                        * Matrix4x4.CreateTranslation(new Vector3(0f, 0.02f, 0f))
                        * Matrix4x4.CreateRotationZ(side * angle)
                        * Matrix4x4.CreateTranslation(centre);
        lit.Add((RoadShapes.Tile, placement, paint));
    }

    public static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);
}
