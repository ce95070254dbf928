namespace FourLanes.Game.Art;

/// <summary>
/// Every colour of the game's look in one place: warm, saturated and a little pastel, so the
/// faceted shapes read at a glance. Vertex colours use these; materials mostly stay white.
/// </summary>
public static class Palette
{
    static Color32 C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    public static readonly Color32 White = C(255, 255, 255);
    public static readonly Color32 OffWhite = C(236, 234, 226);
    public static readonly Color32 Black = C(26, 26, 30);
    public static readonly Color32 Charcoal = C(48, 49, 55);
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
    public static readonly Color32 Smoke = C(90, 90, 96, 150);
    public static readonly Color32 SmokeLight = C(150, 150, 156, 120);
    public static readonly Color32 ShieldCyan = C(90, 220, 255, 90);

    // HUD
    public static readonly Color32 HudPanel = C(22, 30, 48, 220);
    public static readonly Color32 HudPanelEdge = C(90, 180, 255, 255);
    public static readonly Color32 HudButton = C(250, 180, 40, 255);
    public static readonly Color32 HudButtonEdge = C(255, 236, 160, 255);
    public static readonly Color32 HudButtonShade = C(196, 120, 20, 255);
    public static readonly Color32 StarLit = C(255, 210, 60);
    public static readonly Color32 StarDark = C(70, 78, 96);

    /// <summary>The paints of the player's cars, in garage order; gold paints contain "Gold" in their name.</summary>
    public static readonly (string Name, Color Color)[] CarPaints =
    {
        ("Racing Red", Color.FromBytes(214, 36, 40)),
        ("Ocean Blue", Color.FromBytes(30, 98, 214)),
        ("Sun Yellow", Color.FromBytes(250, 192, 24)),
        ("Lime Green", Color.FromBytes(96, 200, 60)),
        ("Sunset Orange", Color.FromBytes(248, 116, 28)),
        ("Pearl White", Color.FromBytes(236, 236, 240)),
        ("Midnight Black", Color.FromBytes(34, 34, 42)),
        ("Royal Purple", Color.FromBytes(120, 56, 196)),
        ("Gold Rush", Color.FromBytes(236, 178, 52)),
    };

    /// <summary>The neon underglow colours, by neon index.</summary>
    public static readonly Color[] Neons =
    {
        new(0.2f, 0.9f, 1f), new(1f, 0.2f, 0.8f), new(0.4f, 1f, 0.3f), new(1f, 0.5f, 0.1f), new(0.6f, 0.3f, 1f),
    };

    public static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    public static Color32 Mix(Color32 a, Color32 b, float t) =>
        new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
