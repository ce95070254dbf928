namespace FourLanes.Game.Ui;

/// <summary>
/// Starts the current level. An endless level that is still locked is not started: the tap opens
/// the chooser (<see cref="lockedChooser"/>) instead. A locked career mission is not started
/// either: it opens when the mission before it is won.
/// </summary>
public sealed class Play : MenuButtonSWRVE
{
    public MenuCamera? lockedChooser;
    /// <summary>The mode this button plays, whatever screen was seen last; the current mode when null.</summary>
    [NonSerialized] public LevelMode? mode;

    public override void OnTouch()
    {
        if (!Start()) return;
        base.OnTouch();
    }

    /// <summary>Runs the current level; false when it is a locked endless level or career mission.</summary>
    public bool Start()
    {
        LevelsManager.EnsureTable();
        if (mode != null) LevelsManager.CurrentMode = mode;
        var level = LevelsManager.currentLevel;
        if (level == null) return false;
        if (level.type == Level.LevelType.endless && !LevelChooser.IsOpen(level.id))
        {
            if (lockedChooser != null) MainMenuControler.instance?.ChangeMenuCamera(lockedChooser.id, false);
            return false;
        }
        if (level.type == Level.LevelType.career && !level.GetLevel_accesible()) return false;
        level.Run();
        return true;
    }

    /// <summary>The current mode and level as the menu names them, such as "ENDLESS 1: FAST ROAD".</summary>
    public static string Describe()
    {
        LevelsManager.EnsureTable();
        var level = LevelsManager.currentLevel;
        if (level == null) return "";
        if (level.type == Level.LevelType.career) return "CAREER  MISSION " + level.number;
        return "ENDLESS " + level.number + ": " + level.scene_name.Replace("level_", "").Replace('_', ' ').ToUpperInvariant();
    }
}
