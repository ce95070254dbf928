namespace FourLanes.Game.Economy;

/// <summary>The stores of health packs and gold, as the run's screen manager shows them.</summary>
public sealed class MorePacks : SingletonBehaviour<MorePacks>
{
    /// <summary>Opens the health-pack store; its back button returns to <paramref name="previousMenu"/>.</summary>
    public static void ShowMoreHealth(SceneObject? previousMenu)
    {
        var gui = GuiManager.instance;
        gui?.OpenWindow(gui.moreHealth, previousMenu);
    }

    /// <summary>Opens the gold store; its back button returns to <paramref name="previousMenu"/>.</summary>
    public static void ShowMoreGold(SceneObject? previousMenu)
    {
        var gui = GuiManager.instance;
        gui?.OpenWindow(gui.moreGold, previousMenu);
    }
}
