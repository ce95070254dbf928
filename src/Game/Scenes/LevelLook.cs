/*
 * Holds four fixed sets of sky, ambient light, sun and fog, which LevelScene.Build compares by
 * value, as records do, to choose music and road theme; a look that equals none of the other three
 * gets the fast road's.
 */
namespace FourLanes.Game.Scenes;

/// <summary>The light and air of a level's scene.</summary>
public sealed record LevelLook(string Name, Color Sky, Color Ambient, Color Sun, Vector3 SunEuler, Color Fog, float FogStart, float FogEnd)
{
    /// <summary>
    /// Also lights the loading scene's kept objects, so a change here shows there too.
    /// </summary>
    public static readonly LevelLook FastRoad = new("fast road", Color.FromHex("#8FC3E8"), new Color(0.46f, 0.5f, 0.58f),
        new Color(1f, 0.95f, 0.85f), new Vector3(50, -30, 0), Color.FromHex("#A9CFEA"), 90f, 290f);
    public static readonly LevelLook Road66 = new("road 66", Color.FromHex("#F2C58E"), new Color(0.55f, 0.45f, 0.38f),
        new Color(1f, 0.86f, 0.66f), new Vector3(35, -60, 0), Color.FromHex("#EBC39A"), 80f, 280f);
    /// <summary>
    /// Fog starts nearest here, at 50, and is full at 240.
    /// </summary>
    public static readonly LevelLook Night = new("night", Color.FromHex("#0D1530"), new Color(0.18f, 0.2f, 0.32f),
        new Color(0.55f, 0.6f, 0.85f), new Vector3(60, 20, 0), Color.FromHex("#141C38"), 50f, 240f);
    public static readonly LevelLook StormDrains = new("storm drains", Color.FromHex("#5D6870"), new Color(0.35f, 0.38f, 0.4f),
        new Color(0.75f, 0.78f, 0.8f), new Vector3(55, 10, 0), Color.FromHex("#6B767D"), 60f, 250f);
}
