namespace FourLanes.Game.Audio;

/// <summary>The game's tunes: the menu's and one per level look.</summary>
public enum MusicTheme
{
    Menu,
    Day,
    Night,
    StormDrains,
    Road66,
}
