namespace FourLanes.Game.State;

/// <summary>The level table and the current mode.</summary>
public class LevelsManager : Behaviour
{
    /// <summary>The main menu's scene.</summary>
    public static string MainMenuName = "main_menu";
}
