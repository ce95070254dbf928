namespace FourLanes.Game.Art;

/// <summary>
/// The procedural textures, made once per process through <see cref="ArtCache"/>. Each is drawn
/// from a fixed seed, so every run and every machine shows the same pixels.
/// </summary>
public static class ArtTextures
{
    /// <summary>Columns and rows of the licence plate atlas; a cell's texture offset is (column × 0.25, row × −0.125).</summary>
    public const int PlateColumns = 4;
    public const int PlateRows = 8;
    const int PlateCellWidth = 128;
    const int PlateCellHeight = 32;

    /// <summary>
    /// Near-white grain with darker flecks and faint patches: multiplied with vertex colours it
    /// turns grey into asphalt, white into worn lane paint and beige into concrete.
    /// </summary>
    public static Texture Grain => ArtCache.Get("tex.grain", () =>
    {
        const int size = 128;
        var t = new Texture("grain", size, size) { Repeat = true, Smooth = true };
        var random = new Random(1234);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Low-frequency patches tile because they are built from whole sine periods.
                float patch = 0.5f + 0.25f * MathF.Sin(x * MathF.Tau * 2 / size) * MathF.Sin(y * MathF.Tau * 3 / size)
                              + 0.25f * MathF.Sin((x + y) * MathF.Tau / size);
                int v = 214 + (int)(patch * 26) + random.Next(-16, 17);
                if (random.Next(100) < 4) v -= 46;
                else if (random.Next(100) < 3) v += 24;
                var b = (byte)Math.Clamp(v, 0, 255);
                t.SetPixel(x, y, new Color32(b, b, b));
            }
        return t;
    });

    /// <summary>
    /// The HUD's two-state star: the dark star on the left half and the lit star on the right, so
    /// a texture scale of (0.5, 1) with offset (0, 0) or (0.5, 0) picks one.
    /// </summary>
    public static Texture StarStates => ArtCache.Get("tex.star", () =>
    {
        const int h = 64;
        var t = new Texture("star states", h * 2, h) { Repeat = false, Smooth = true };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < h * 2; x++)
            {
                bool lit = x >= h;
                var p = new Vector2((x % h) + 0.5f - h / 2f, y + 0.5f - h / 2f) / (h / 2f);
                float d = StarDistance(p);
                Color32 c;
                if (d > 0.06f) c = new Color32(0, 0, 0, 0);
                else if (d > 0f) c = lit ? new Color32(140, 80, 10, 255) : new Color32(30, 34, 44, 220);
                else
                {
                    // A soft top-lit gradient inside the star.
                    float k = 0.8f + 0.35f * p.Y;
                    c = lit ? Palette.Shade(Palette.StarLit, k) : Palette.Shade(Palette.StarDark, k);
                    c = c with { A = (byte)(lit ? 255 : 230) };
                    if (lit && d > -0.08f && p.Y > 0.1f) c = new Color32(255, 246, 200);
                }
                t.SetPixel(x, y, c);
            }
        return t;
    });

    /// <summary>
    /// The settings switch: the "on" face (a green track, knob to the right) in the lower half and
    /// the "off" face (a grey track, knob to the left) in the upper half.
    /// </summary>
    public static Texture SwitchStates => ArtCache.Get("tex.switch", () =>
    {
        const int w = 128, h = 64;
        var t = new Texture("switch states", w, h * 2) { Repeat = false, Smooth = true };
        for (int y = 0; y < h * 2; y++)
            for (int x = 0; x < w; x++)
            {
                bool on = y < h;
                // Track: a pill the height of the face; knob: a disc at one end.
                var p = new Vector2(x + 0.5f - w / 2f, (y % h) + 0.5f - h / 2f);
                float half = h * 0.42f, reach = w / 2f - half - 4f;
                float track = MathF.Max(MathF.Abs(p.X) - reach, 0f);
                float trackDistance = MathF.Sqrt(track * track + p.Y * p.Y) - half;
                var knobAt = new Vector2(on ? reach : -reach, 0);
                float knobDistance = (p - knobAt).Length() - (half - 5f);
                Color32 c = new(0, 0, 0, 0);
                if (trackDistance < 0f)
                {
                    float k = 0.85f + 0.25f * (p.Y / half);
                    c = Palette.Shade(on ? new Color32(70, 200, 110, 255) : new Color32(92, 98, 112, 255), k);
                    if (trackDistance > -3f) c = on ? new Color32(30, 110, 60, 255) : new Color32(50, 54, 64, 255);
                }
                if (knobDistance < 0f) c = knobDistance > -2.5f ? new Color32(120, 124, 132, 255) : new Color32(246, 246, 240, 255);
                t.SetPixel(x, y, c);
            }
        return t;
    });

    /// <summary>Signed distance-like measure to a five-pointed star of outer radius 0.9 (negative inside).</summary>
    static float StarDistance(Vector2 p)
    {
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = MathF.Tau / 5;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        float outer = 0.92f, inner = 0.4f;
        float radius = inner + (outer - inner) * (1 - a) * (1 - a) * 0.6f + (outer - inner) * (1 - a) * 0.4f;
        return p.Length() - radius;
    }

    /// <summary>
    /// The licence plate atlas: 4 × 8 plate cells. A cell is found the way the plates are
    /// addressed: scale (0.25, 0.125), offset (column × 0.25, row × −0.125), with repeat on.
    /// </summary>
    public static Texture PlateAtlas => ArtCache.Get("tex.plates", () =>
    {
        var t = new Texture("plates", PlateColumns * PlateCellWidth, PlateRows * PlateCellHeight) { Repeat = true, Smooth = true };
        t.Fill(new Color32(40, 40, 40));
        for (int row = 0; row < PlateRows; row++)
            for (int col = 0; col < PlateColumns; col++)
                DrawPlate(t, col, row, PlateDesigns[(row * PlateColumns + col) % PlateDesigns.Length]);
        return t;
    });

    /// <summary>Plate texts and colours, one per atlas cell in row-major order.</summary>
    static readonly (string Text, Color32 Back, Color32 Ink)[] PlateDesigns =
    {
        ("4LANES", new(240, 240, 232), new(30, 40, 90)),   ("ROCKY", new(250, 214, 60), new(30, 30, 30)),
        ("KESTOR", new(240, 240, 232), new(180, 30, 30)),   ("OMERTA", new(30, 30, 34), new(236, 236, 236)),
        ("LIMO-1", new(236, 236, 240), new(20, 20, 20)),    ("LIMO-2", new(20, 20, 24), new(230, 190, 60)),
        ("RHINO", new(150, 150, 156), new(20, 20, 20)),     ("RASTY", new(80, 170, 80), new(250, 230, 60)),
        ("EXTERM", new(200, 30, 30), new(250, 250, 250)),   ("ASTON", new(30, 90, 60), new(240, 220, 150)),
        ("LIKE-1", new(60, 90, 170), new(255, 255, 255)),   ("LIKE-2", new(90, 60, 170), new(255, 255, 255)),
        ("SKY-ACE", new(170, 210, 240), new(30, 40, 80)),   ("SWAG", new(250, 120, 200), new(40, 20, 60)),
        ("1 STAR", new(255, 220, 90), new(120, 70, 10)),    ("2 STAR", new(255, 220, 90), new(120, 70, 10)),
        ("3 STAR", new(255, 210, 70), new(110, 60, 10)),    ("4 STAR", new(255, 200, 60), new(100, 50, 10)),
        ("5 STAR", new(255, 190, 50), new(90, 40, 10)),     ("6 STAR", new(255, 180, 40), new(80, 30, 10)),
        ("SHOP-1", new(240, 240, 232), new(40, 120, 200)),  ("SHOP-2", new(240, 240, 232), new(200, 90, 30)),
        ("SHOP-3", new(240, 240, 232), new(40, 150, 80)),   ("SHOP-4", new(240, 240, 232), new(150, 50, 170)),
        ("SHOP-5", new(240, 240, 232), new(200, 40, 60)),   ("FL-2024", new(240, 240, 232), new(30, 30, 30)),
        ("ZOOM", new(40, 200, 220), new(10, 30, 60)),       ("TURBO", new(250, 140, 30), new(30, 20, 10)),
        ("NITRO", new(30, 30, 40), new(90, 200, 255)),      ("GOLD", new(230, 180, 50), new(90, 50, 10)),
        ("COPS", new(40, 60, 140), new(250, 250, 250)),     ("? ? ?", new(40, 44, 60), new(250, 210, 70)),
    };

    /// <summary>Bottom pixel row of a cell: a row r shows v in [frac(−0.125 r), +0.125) of the texture.</summary>
    public static int PlateCellBottom(int row)
    {
        float v = -row * (1f / PlateRows);
        v -= MathF.Floor(v);
        return (int)MathF.Round(v * PlateRows) % PlateRows * PlateCellHeight;
    }

    static void DrawPlate(Texture t, int col, int row, (string Text, Color32 Back, Color32 Ink) design)
    {
        int x0 = col * PlateCellWidth, y0 = PlateCellBottom(row);
        for (int y = 0; y < PlateCellHeight; y++)
            for (int x = 0; x < PlateCellWidth; x++)
            {
                bool rim = x < 3 || y < 3 || x >= PlateCellWidth - 3 || y >= PlateCellHeight - 3;
                bool band = x >= 3 && x < 14;
                var c = rim ? design.Ink : band ? new Color32(40, 70, 170) : design.Back;
                t.SetPixel(x0 + x, y0 + y, c);
            }
        // Bolt holes, then the registration centred right of the band.
        foreach (int bx in new[] { 22, PlateCellWidth - 10 })
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    t.SetPixel(x0 + bx + dx, y0 + PlateCellHeight / 2 + dy, Palette.Grey);
        int scale = PixelFont.Measure(design.Text, 4) <= PlateCellWidth - 24 ? 4 : 3;
        int width = PixelFont.Measure(design.Text, scale);
        int left = x0 + 14 + (PlateCellWidth - 14 - width) / 2;
        int top = y0 + PlateCellHeight / 2 + PixelFont.GlyphHeight * scale / 2 - 1;
        PixelFont.Draw(t, design.Text, left, top, scale, design.Ink);
    }

    /// <summary>A soft round dark spot, alpha falling to nothing at the rim: the blob shadow under vehicles.</summary>
    /// <summary>
    /// The damage ring's fill: clear on the left half, opaque white on the right, repeating
    /// sideways so a moving offset fills the ring from nothing to whole.
    /// </summary>
    public static Texture FillGradient => ArtCache.Get("tex.hud.fill", () =>
    {
        const int w = 128;
        var t = new Texture("fill gradient", w, 4) { Repeat = true, Smooth = false };
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, x < w / 2 ? new Color32(255, 255, 255, 0) : new Color32(255, 255, 255, 255));
        return t;
    });

    /// <summary>
    /// The speed bar: on the left half a gradient from teal to yellow to red, on the right half a
    /// dim track, repeating sideways; at half scale the offset decides how much of the bar is lit.
    /// </summary>
    public static Texture BarGradient => ArtCache.Get("tex.hud.bar", () =>
    {
        const int w = 256;
        var t = new Texture("bar gradient", w, 4) { Repeat = true, Smooth = false };
        var teal = new Color(0.1f, 0.9f, 0.75f);
        var yellow = new Color(1f, 0.85f, 0.2f);
        var red = new Color(1f, 0.25f, 0.2f);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < w; x++)
            {
                if (x >= w / 2)
                {
                    t.SetPixel(x, y, new Color32(20, 26, 40, 170));
                    continue;
                }
                float k = x / (w / 2f);
                var c = k < 0.6f ? Color.Lerp(teal, yellow, k / 0.6f) : Color.Lerp(yellow, red, (k - 0.6f) / 0.4f);
                t.SetPixel(x, y, c.ToColor32());
            }
        return t;
    });

    public static Texture SoftShadow => ArtCache.Get("tex.shadow", () => Radial("soft shadow", 64, 0, 200, 1.6f));

    /// <summary>A soft round white glow: neon underglow, flames and flashes tint it.</summary>
    public static Texture Glow => ArtCache.Get("tex.glow", () => Radial("glow", 64, 255, 255, 1.2f));

    /// <summary>
    /// A white rounded square for nine-slice buttons: each corner's arc fills its third of the
    /// texture, so a button mesh that keeps its corner thirds a fixed size keeps them round.
    /// </summary>
    public static Texture RoundedSlice => ArtCache.Get("tex.rounded.slice", () =>
    {
        const int size = 48;
        const float radius = size / 3f;
        var t = new Texture("rounded slice", size, size) { Repeat = false, Smooth = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cx = Math.Clamp(px, radius, size - radius), cy = Math.Clamp(py, radius, size - radius);
                float d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
                float a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        return t;
    });

    /// <summary>Soft diagonal bands on nothing, repeating both ways: the shine that scrolls over buttons.</summary>
    public static Texture ShineStripes => ArtCache.Get("tex.shine.stripes", () =>
    {
        const int size = 64;
        var t = new Texture("shine stripes", size, size) { Repeat = true, Smooth = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Two bands across the tile, a soft hump in each.
                float k = ((x + y) % (size / 2)) / (size / 2f);
                float a = k < 0.3f ? MathF.Sin(k / 0.3f * MathF.PI) : 0f;
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        return t;
    });

    /// <summary>Faint lane marks on a dark ground, square and repeating: the menu's sliding backdrop.</summary>
    public static Texture LaneMarks => ArtCache.Get("tex.lane.marks", () =>
    {
        const int size = 64;
        var t = new Texture("lane marks", size, size) { Repeat = true, Smooth = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool dash = (x % 32) < 14 && (y % 16) == 8;
                byte v = dash ? (byte)190 : (byte)(40 + (x * 7 + y * 13) % 9);
                t.SetPixel(x, y, new Color32(v, v, v, 255));
            }
        return t;
    });

    static Texture Radial(string name, int size, byte shade, byte maxAlpha, float power)
    {
        var t = new Texture(name, size, size) { Repeat = false, Smooth = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Squared-off ellipse so a stretched quad under a car reads as a rounded rectangle.
                float dx = MathF.Abs((x + 0.5f) / size * 2 - 1), dy = MathF.Abs((y + 0.5f) / size * 2 - 1);
                float d = MathF.Pow(MathF.Pow(dx, 4) + MathF.Pow(dy, 4), 0.25f);
                float a = Math.Clamp(1 - d, 0, 1);
                a = MathF.Pow(MathF.Min(1, a * 2.2f), power);
                t.SetPixel(x, y, new Color32(shade, shade, shade, (byte)(a * maxAlpha)));
            }
        return t;
    }
}
