namespace FourLanes.Game.Economy;

/// <summary>
/// The fuel refill: free the first time the tank ever ran dry (for the rest of that session),
/// free when this is the free button or a free tank is due, otherwise 500 gold.
/// </summary>
public sealed class FillGasButton : MenuButton
{
    public const int Price = 500;

    public static bool first_free_gas;

    public bool free;
    public SceneObject? previousMenu;

    static FillGasButton()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => first_free_gas = false);
    }

    public override void OnTouch()
    {
        if (first_free_gas)
        {
            SWRVE_EventsManager.GetFirstFreeGas();
            Get();
            return;
        }
        // One button serves both offers here, so a due free tank is honoured by it too.
        if (free || GameSettings.freeGas)
        {
            Get();
            return;
        }
        var gui = GuiManager.instance;
        if (GameSettings.Cash < Price)
        {
            gui?.OpenWindow(gui.needMoreGold, previousMenu);
            return;
        }
        // The price and the fuel reach the save in one commit: a quit in between loses neither.
        using (Prefs.BeginBatch())
        {
            GameSettings.Cash -= Price;
            Get();
        }
        SWRVE_EventsManager.BuyGas();
    }

    public void Get()
    {
        GameSettings.BuyGas();
        GuiManager.instance?.ContinueGameplay();
    }
}
