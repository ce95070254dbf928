/*
 * Holds one fixed palette per road look, which For returns as the same shared instance at each
 * call. RoadSegments passes it to a SegmentBuilder, whose pieces take their tints from it, often
 * shaded by a random factor so that neighbours differ. LampsLit and Look also steer what is built,
 * not just its colour. The tints end up in cached meshes, so a segment already built keeps the
 * colours it was made with.
 */
namespace FourLanes.Game.Templates.Road;

/// <summary>The colours and the verge props of one road look.</summary>
public sealed record RoadStyle
{
    public required RoadTheme Look { get; init; }
    public required Color32 Asphalt { get; init; }
    public required Color32 Shoulder { get; init; }
    public required Color32 Marking { get; init; }
    public required Color32 CentreLine { get; init; }
    /// <summary>
    /// Also the concrete of the channel walls in StormDrains, where no flat verge is laid.
    /// </summary>
    public required Color32 Verge { get; init; }
    public required Color32 Ground { get; init; }
    public required Color32 Rail { get; init; }
    public required Color32 Post { get; init; }
    public required Color32 Foliage { get; init; }
    public required Color32 Trunk { get; init; }
    /// <summary>
    /// Tints mesas as well as rocks.
    /// </summary>
    public required Color32 Rock { get; init; }
    /// <summary>
    /// Needs at least one entry: a wall colour is picked by a random index below the length, so
    /// palettes may differ in count.
    /// </summary>
    public required Color32[] Buildings { get; init; }
    /// <summary>
    /// The colour of lit panes, and of unlit ones too except at night, when those get a fixed dark
    /// tint.
    /// </summary>
    public required Color32 Window { get; init; }
    /// <summary>Lamp heads and lit windows; bright only where the look is dark.</summary>
    public required Color32 Glow { get; init; }
    /// <summary>
    /// Adds a point light under each street lamp and makes about 60% of window panes glow. Lamp
    /// heads go into the glow mesh either way.
    /// </summary>
    public required bool LampsLit { get; init; }
    public required Color Sky { get; init; }
    public required Color Fog { get; init; }
    public required Color Ambient { get; init; }
    public required Color Sun { get; init; }

    /// <summary>
    /// Any value without a case of its own falls to FastRoad, so a new look needs a line here or it
    /// silently wears the green-country colours.
    /// </summary>
    public static RoadStyle For(RoadTheme look) => look switch
    {
        RoadTheme.Road66 => Road66,
        RoadTheme.Night => Night,
        RoadTheme.StormDrains => StormDrains,
        _ => FastRoad,
    };

    static Color32 C(byte r, byte g, byte b) => new(r, g, b);

    /// <summary>
    /// KitExtras draws only fields, pines, gantries and industrial pieces, so the builder takes
    /// just Ground, Foliage, Trunk, Post and Marking from this palette.
    /// </summary>
    static readonly RoadStyle FastRoad = new()
    {
        Look = RoadTheme.FastRoad,
        Asphalt = C(72, 74, 80), Shoulder = C(128, 126, 120), Marking = C(238, 238, 232), CentreLine = C(242, 196, 38),
        Verge = C(104, 158, 66), Ground = C(86, 146, 58), Rail = C(196, 200, 206), Post = C(150, 152, 158),
        Foliage = C(52, 118, 48), Trunk = C(102, 72, 46), Rock = C(140, 138, 130),
        Buildings = new[] { C(214, 196, 170), C(176, 190, 206), C(200, 170, 150), C(226, 222, 210) },
        Window = C(70, 96, 130), Glow = C(190, 190, 180), LampsLit = false,
        Sky = new Color(0.56f, 0.76f, 0.94f), Fog = new Color(0.72f, 0.84f, 0.95f),
        Ambient = new Color(0.42f, 0.45f, 0.5f), Sun = new Color(1f, 0.96f, 0.88f),
    };

    /// <summary>
    /// Foliage colours the cacti here. With LampsLit false, street lamps still stand but cast no
    /// light.
    /// </summary>
    static readonly RoadStyle Road66 = new()
    {
        Look = RoadTheme.Road66,
        Asphalt = C(88, 82, 80), Shoulder = C(176, 146, 108), Marking = C(232, 226, 210), CentreLine = C(236, 186, 40),
        Verge = C(206, 164, 106), Ground = C(216, 176, 118), Rail = C(150, 120, 86), Post = C(120, 92, 64),
        Foliage = C(78, 126, 66), Trunk = C(120, 90, 60), Rock = C(178, 104, 64),
        Buildings = new[] { C(222, 200, 160), C(190, 120, 90), C(236, 224, 200) },
        Window = C(60, 80, 100), Glow = C(200, 190, 170), LampsLit = false,
        Sky = new Color(0.93f, 0.78f, 0.58f), Fog = new Color(0.95f, 0.82f, 0.64f),
        Ambient = new Color(0.5f, 0.42f, 0.36f), Sun = new Color(1f, 0.88f, 0.7f),
    };

    /// <summary>
    /// Lit panes are Window shaded by 0.75 to 1, so the dimmest is (191, 160, 97).
    /// </summary>
    static readonly RoadStyle Night = new()
    {
        Look = RoadTheme.Night,
        Asphalt = C(46, 48, 56), Shoulder = C(70, 70, 76), Marking = C(220, 220, 214), CentreLine = C(230, 180, 40),
        Verge = C(34, 52, 44), Ground = C(26, 38, 36), Rail = C(130, 134, 142), Post = C(90, 92, 100),
        Foliage = C(24, 52, 38), Trunk = C(54, 40, 32), Rock = C(70, 70, 74),
        Buildings = new[] { C(48, 52, 68), C(60, 56, 70), C(40, 46, 58), C(70, 66, 74) },
        Window = C(255, 214, 130), Glow = C(255, 220, 150), LampsLit = true,
        Sky = new Color(0.05f, 0.07f, 0.15f), Fog = new Color(0.07f, 0.09f, 0.18f),
        Ambient = new Color(0.2f, 0.22f, 0.32f), Sun = new Color(0.45f, 0.5f, 0.7f),
    };

    /// <summary>
    /// Verge shaded by 0.78 gives the wall seams, (107, 104, 98). LampsLit is true despite the pale
    /// sky, so lamps cast light and some panes glow in Window's grey-blue.
    /// </summary>
    static readonly RoadStyle StormDrains = new()
    {
        Look = RoadTheme.StormDrains,
        Asphalt = C(84, 86, 88), Shoulder = C(150, 146, 138), Marking = C(226, 226, 220), CentreLine = C(236, 190, 40),
        Verge = C(138, 134, 126), Ground = C(96, 104, 80), Rail = C(170, 172, 176), Post = C(120, 120, 124),
        Foliage = C(70, 96, 56), Trunk = C(90, 70, 50), Rock = C(120, 116, 108),
        Buildings = new[] { C(150, 140, 128), C(120, 124, 130), C(160, 150, 136) },
        Window = C(70, 80, 96), Glow = C(255, 226, 160), LampsLit = true,
        Sky = new Color(0.58f, 0.62f, 0.68f), Fog = new Color(0.62f, 0.65f, 0.7f),
        Ambient = new Color(0.45f, 0.46f, 0.5f), Sun = new Color(0.85f, 0.85f, 0.82f),
    };
}
