namespace FourLanes.Game.Economy;

/// <summary>
/// The save-me window's repair: pays the save-me's price in health packs, which respawns the
/// wrecked car, and returns to the run. When the packs do not cover the price nothing changes.
/// </summary>
public sealed class RepairByHealthPacks : MenuButton
{
    public override void OnTouch()
    {
        var player = PlayerManager.instance;
        if (player == null || !player.killed || player.IsAlive) return;
        if (Keys.Use() < 0) return;
        SWRVE_EventsManager.RepairAfterRoadblock();
        GuiManager.instance?.ContinueGameplay();
    }
}
