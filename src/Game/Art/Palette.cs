/*
 * Holds the game's colours as constants and offers a few pure functions over them, so nothing here
 * changes after the fields are set up. Plain colours are Color32 bytes, ready to be used as vertex
 * tints or texture pixels, while car paints and neons are Color values, the paints and neons
 * paired with a display name. The two paint tables act as one numbered list, factory paints first:
 * LookPaintIndex turns a name into a position in it and LookPaint turns a position back into a
 * paint. Shade and Mix derive new colours from existing ones without altering them.
 */
namespace FourLanes.Game.Art;

/// <summary>
/// Every colour of the game's look in one place: warm, saturated and a little pastel, so the
/// faceted shapes read at a glance. Vertex colours use these; materials mostly stay white.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Alpha defaults to opaque, so an entry needs a fourth number only when it should be
    /// see-through.
    /// </summary>
    static Color32 C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    /// <summary>
    /// As a tint in MeshBuilder.Add this leaves a mesh's own vertex colours as they are, since each
    /// channel is multiplied by 255 and divided by 255.
    /// </summary>
    public static readonly Color32 White = C(255, 255, 255);
    public static readonly Color32 OffWhite = C(236, 234, 226);
    public static readonly Color32 Black = C(26, 26, 30);
    public static readonly Color32 Charcoal = C(48, 49, 55);
    /// <summary>
    /// ArtTextures also stamps the bolt holes of the licence plates with this, so changing it shows
    /// in the plate atlas too.
    /// </summary>
    public static readonly Color32 Grey = C(128, 130, 136);
    public static readonly Color32 LightGrey = C(186, 189, 194);

    // Road
    public static readonly Color32 Asphalt = C(70, 72, 80);
    public static readonly Color32 AsphaltWorn = C(84, 86, 94);
    public static readonly Color32 Shoulder = C(104, 104, 106);
    public static readonly Color32 Curb = C(205, 200, 188);
    public static readonly Color32 CurbRed = C(200, 62, 52);
    public static readonly Color32 LaneWhite = C(240, 240, 232);
    public static readonly Color32 LaneYellow = C(246, 196, 52);
    public static readonly Color32 RailMetal = C(196, 202, 210);
    public static readonly Color32 RailPost = C(120, 124, 132);
    public static readonly Color32 Concrete = C(196, 190, 178);
    public static readonly Color32 ConcreteDark = C(150, 146, 138);

    // Verge
    public static readonly Color32 Grass = C(118, 176, 74);
    public static readonly Color32 GrassDark = C(92, 150, 64);
    public static readonly Color32 Dirt = C(170, 140, 98);
    public static readonly Color32 Trunk = C(112, 80, 54);
    public static readonly Color32 Leaf = C(76, 154, 72);
    public static readonly Color32 LeafLight = C(120, 186, 80);
    public static readonly Color32 LeafDark = C(46, 118, 74);
    public static readonly Color32 Pine = C(40, 110, 78);
    public static readonly Color32 SignGreen = C(30, 124, 82);
    public static readonly Color32 SignBlue = C(40, 92, 176);
    public static readonly Color32 LampLight = C(255, 236, 170);
    /// <summary>
    /// Valid indices run from 0 to 5. The readonly keyword fixes the array reference but not its
    /// elements, so writing to one would recolour it for every later reader.
    /// </summary>
    public static readonly Color32[] Walls =
    {
        C(232, 208, 168), C(206, 150, 120), C(170, 192, 210), C(228, 226, 214), C(190, 170, 200), C(236, 184, 110),
    };
    public static readonly Color32 Roof = C(120, 70, 60);
    public static readonly Color32 Window = C(70, 96, 130);
    public static readonly Color32 WindowLit = C(255, 220, 140);

    // Vehicles
    public static readonly Color32 Glass = C(44, 62, 88);
    public static readonly Color32 GlassShine = C(120, 150, 190);
    public static readonly Color32 Chrome = C(214, 218, 226);
    public static readonly Color32 Rubber = C(34, 34, 38);
    public static readonly Color32 Trim = C(40, 41, 46);
    public static readonly Color32 Headlight = C(255, 250, 224);
    public static readonly Color32 Taillight = C(236, 36, 44);
    public static readonly Color32 Indicator = C(255, 160, 30);
    public static readonly Color32 PoliceBlue = C(40, 90, 255);
    public static readonly Color32 PoliceRed = C(255, 40, 40);
    public static readonly Color32 PoliceBody = C(240, 242, 246);
    public static readonly Color32 PoliceBlack = C(20, 21, 26);
    public static readonly Color32 Burnt = C(46, 40, 38);
    public static readonly Color32 BurntRust = C(110, 64, 40);
    public static readonly Color32[] TruckCabs =
    {
        C(214, 64, 48), C(52, 108, 186), C(244, 196, 52), C(84, 150, 96), C(236, 236, 232),
    };
    /// <summary>
    /// One entry shorter than TruckCabs and equal to it only in the first two colours, so index 4
    /// is valid for a cab but past the end here.
    /// </summary>
    public static readonly Color32[] TrailerStripes =
    {
        C(214, 64, 48), C(52, 108, 186), C(246, 160, 40), C(64, 160, 150),
    };
    public static readonly Color32 Trailer = C(232, 232, 228);
    public static readonly Color32 Chassis = C(52, 54, 60);
    public static readonly Color32 Hazard = C(250, 200, 30);
    public static readonly Color32 Gold = C(255, 202, 50);
    public static readonly Color32 GoldDark = C(204, 140, 24);
    public static readonly Color32 Military = C(86, 98, 72);
    public static readonly Color32 MilitaryDark = C(58, 66, 52);
    public static readonly Color32 PlaneBody = C(216, 222, 228);
    public static readonly Color32 PlaneAccent = C(200, 60, 50);

    // Chests
    public static readonly Color32 ChestWood = C(150, 96, 50);
    public static readonly Color32 BoostBlue = C(40, 190, 255);
    public static readonly Color32 BoostDark = C(20, 80, 170);
    public static readonly Color32 HealthWhite = C(246, 246, 246);
    public static readonly Color32 HealthRed = C(226, 36, 48);
    public static readonly Color32 DamageRed = C(200, 30, 30);
    public static readonly Color32 DamageDark = C(40, 20, 20);
    public static readonly Color32 AirPurple = C(150, 60, 200);
    public static readonly Color32 CraneOrange = C(236, 110, 30);
    public static readonly Color32 MysteryPurple = C(120, 70, 220);
    public static readonly Color32 MysteryPink = C(255, 120, 210);
    public static readonly Color32 DrumBlue = C(40, 80, 170);

    // Effects
    public static readonly Color32 FlameCore = C(255, 240, 170);
    public static readonly Color32 Flame = C(255, 150, 40);
    public static readonly Color32 FlameEdge = C(220, 60, 20);
    public static readonly Color32 NitroBlue = C(90, 170, 255);
    /// <summary>
    /// Alpha 150 is about 59% opaque. MeshBuilder.Add multiplies alpha like the other channels, so
    /// an opaque mesh tinted with this comes out at 150.
    /// </summary>
    public static readonly Color32 Smoke = C(90, 90, 96, 150);
    public static readonly Color32 SmokeLight = C(150, 150, 156, 120);
    public static readonly Color32 ShieldCyan = C(90, 220, 255, 90);

    // HUD
    public static readonly Color32 HudPanel = C(22, 30, 48, 220);
    public static readonly Color32 HudPanelEdge = C(90, 180, 255, 255);
    public static readonly Color32 HudButton = C(250, 180, 40, 255);
    public static readonly Color32 HudButtonEdge = C(255, 236, 160, 255);
    public static readonly Color32 HudButtonShade = C(196, 120, 20, 255);
    /// <summary>The keyboard and pad focus around a button.</summary>
    public static readonly Color32 HudFocus = C(235, 252, 255, 255);
    /// <summary>
    /// StarStates shades this from bottom to top for the inside of the lit star; the star's rim and
    /// highlight have their own colours there and do not follow a change made here.
    /// </summary>
    public static readonly Color32 StarLit = C(255, 210, 60);
    /// <summary>
    /// StarStates replaces the alpha with 230 after shading, so the opaque value here is not what
    /// the dark star shows.
    /// </summary>
    public static readonly Color32 StarDark = C(70, 78, 96);

    /// <summary>Each garage car's factory colour, free and owned, by car row.</summary>
    public static readonly (string Name, Color Color)[] FactoryPaints =
    {
        ("Taxi Yellow", Color.FromBytes(250, 196, 28)),
        ("Bordeaux", Color.FromBytes(120, 22, 40)),
        ("Limo White", Color.FromBytes(238, 238, 242)),
        ("Army Olive", Color.FromBytes(96, 108, 62)),
        ("Rust", Color.FromBytes(158, 74, 34)),
        ("Acid Green", Color.FromBytes(150, 236, 30)),
        ("Racing Green", Color.FromBytes(22, 84, 52)),
    };

    /// <summary>The paints the garage sells, shared by the cars (the armour and gold paints only on some).</summary>
    public static readonly (string Name, Color Color)[] GaragePaints =
    {
        ("Cherry Red", Color.FromBytes(206, 24, 40)),
        ("Ocean Blue", Color.FromBytes(30, 98, 214)),
        ("Lime Zest", Color.FromBytes(170, 222, 40)),
        ("Sunset Orange", Color.FromBytes(248, 116, 28)),
        ("Midnight Black", Color.FromBytes(30, 30, 38)),
        ("Candy Purple", Color.FromBytes(132, 40, 200)),
        ("Chrome Flame", Color.FromBytes(226, 230, 236)),
        ("Carbon Stealth", Color.FromBytes(44, 46, 52)),
        ("Steel Plate", Color.FromBytes(132, 138, 146)),
        ("Gold Armour", Color.FromBytes(226, 170, 40)),
        ("Gold Rush", Color.FromBytes(246, 190, 60)),
    };

    /// <summary>Every car paint the looks can show: the factory colours, then the garage's.</summary>
    public static (string Name, Color Color) LookPaint(int index)
    {
        // With 7 factory and 11 garage paints the combined list has 18 entries, numbered 0 to 17.
        int count = FactoryPaints.Length + GaragePaints.Length;
        // The remainder keeps the sign of the index in C#, so count is added and the remainder
        // taken again to land in range. For example, -1 gives -1, then 17, which is Gold Rush, and
        // 18 wraps to 0, Taxi Yellow.
        int i = ((index % count) + count) % count;
        // Index 7 is the first garage paint, Cherry Red. Adding or removing a factory paint
        // therefore shifts the index of every garage paint.
        return i < FactoryPaints.Length ? FactoryPaints[i] : GaragePaints[i - FactoryPaints.Length];
    }

    /// <summary>The look paint index of a garage paint by name (Velka's black, for one).</summary>
    public static int LookPaintIndex(string name)
    {
        // Names must match exactly, including case, and a factory paint wins if both tables hold
        // the same name.
        for (int i = 0; i < FactoryPaints.Length; i++) if (FactoryPaints[i].Name == name) return i;
        // The offset mirrors the subtraction in LookPaint and the two must stay in step: Midnight
        // Black is garage entry 4, so it returns 11, and LookPaint(11) gives it back.
        for (int i = 0; i < GaragePaints.Length; i++) if (GaragePaints[i].Name == name) return FactoryPaints.Length + i;
        // An unknown name falls back to the first factory paint, so a caller cannot tell a miss
        // from Taxi Yellow.
        return 0;
    }

    /// <summary>The neon underglow colours of neons 1 to 6 (neon 0 shows nothing).</summary>
    public static readonly (string Name, Color Color)[] Neons =
    {
        ("Electric Blue", new(0.15f, 0.55f, 1f)),
        ("Hot Red", new(1f, 0.12f, 0.12f)),
        ("Toxic Green", new(0.35f, 1f, 0.2f)),
        ("Ultra Violet", new(0.6f, 0.25f, 1f)),
        ("Sunburst Orange", new(1f, 0.55f, 0.08f)),
        ("Ice White", new(0.85f, 0.95f, 1f)),
    };

    /// <summary>The ghost look: a pale translucent blue.</summary>
    public static readonly Color Ghost = new(0.62f, 0.82f, 1f, 0.42f);

    /// <summary>Carbon-fibre parts: near black with a blue-grey weave.</summary>
    public static readonly Color32 Carbon = C(36, 38, 44);
    public static readonly Color32 Steel = C(150, 154, 160);
    public static readonly Color32 RustDark = C(96, 52, 30);

    /// <summary>
    /// Scales red, green and blue by k and keeps alpha. Clamping comes before the cast because a k
    /// above 1 can push a channel past 255, and fractions are cut off. Channels that saturate stop
    /// rising while the others go on, which shifts the hue: StarLit (255, 210, 60) at 1.5 becomes
    /// (255, 255, 90).
    /// </summary>
    public static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>
    /// Blends in a straight line, alpha included, from a at t = 0 to b at t = 1. The differences
    /// are taken as ints, so a falling channel works: White to Black at 0.5 gives red 255 - 229 ×
    /// 0.5 = 140.5, cut to 140. Unlike Shade it does not clamp, so t has to stay between 0 and 1 to
    /// keep each channel within a byte.
    /// </summary>
    public static Color32 Mix(Color32 a, Color32 b, float t) =>
        new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
