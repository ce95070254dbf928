using System.Globalization;

namespace FourLanes.Game.DevTools;

/// <summary>
/// The development option that starts a level straight away, locked or not: "career:N" or
/// "endless:N", N being the level's number as the menu shows it (1 for the first).
/// </summary>
public sealed record LevelChoice(LevelMode Mode, int Number)
{
    /// <summary>The choice, or null with <paramref name="error"/> saying what is wrong with <paramref name="text"/>.</summary>
    public static LevelChoice? Parse(string text, out string error)
    {
        error = "";
        int colon = text.IndexOf(':');
        string mode = colon < 0 ? "" : text[..colon];
        LevelMode? chosen = mode switch
        {
            "career" => LevelMode.Career,
            "endless" => LevelMode.Endless,
            _ => null,
        };
        if (chosen == null || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
        {
            error = "--level needs career:N or endless:N with N a level number from 1, not \"" + text + "\".";
            return null;
        }
        return new LevelChoice(chosen, number);
    }

    /// <summary>The chosen level of the level table, or null with <paramref name="error"/> when the mode has no such level.</summary>
    public Level? Find(out string error)
    {
        LevelsManager.EnsureTable();
        var list = Mode == LevelMode.Career ? LevelsManager.Levels_Career : LevelsManager.Levels_Endless;
        error = "";
        if (Number <= list.Count) return list[Number - 1];
        error = "There is no " + Mode + " level " + Number + "; " + Mode + " levels are 1 to " + list.Count + ".";
        return null;
    }

    /// <summary>
    /// Makes the level the current one and starts it from the menu, as the play button does; the
    /// lock is not asked. Call once the main menu is loaded.
    /// </summary>
    public static void Start(Level level)
    {
        LevelsManager.CurrentMode = level.type == Level.LevelType.career ? LevelMode.Career : LevelMode.Endless;
        if (level.type == Level.LevelType.career) LevelsManager.currentCareerLevelId = level.id;
        else LevelsManager.currentEndlessLevelId = level.id;
        level.Run();
    }
}
