namespace FourLanes.Game.Economy;

/// <summary>
/// An offer in a run's window: a shield or a full nitro reserve for gold (or free), or the way to
/// the health or gold store. The gold and the goods reach the save together.
/// </summary>
public sealed class UpsellButtonInLevel : MenuButton
{
    public UpsellType type = UpsellType.NITRO;
    public int price = 500;
    public bool free;
    public SceneObject? previousMenu;

    /// <summary>Nitro units an upsell adds: more than any capacity, so the reserve is full.</summary>
    const int FullNitro = 10000;

    public override void OnTouch()
    {
        switch (type)
        {
            case UpsellType.HEALTH:
                MorePacks.ShowMoreHealth(previousMenu);
                return;
            case UpsellType.CASH:
                MorePacks.ShowMoreGold(previousMenu);
                return;
        }
        if (free)
        {
            using (Prefs.BeginBatch())
            {
                Consume();
                GameSettings.Save();
            }
            return;
        }
        if (GameSettings.Cash < price)
        {
            var gui = GuiManager.instance;
            gui?.OpenWindow(gui.needMoreGold, previousMenu);
            return;
        }
        using (Prefs.BeginBatch())
        {
            GameSettings.Cash -= price;
            Consume();
            GameSettings.Save();
        }
    }

    public void Consume()
    {
        if (type == UpsellType.SHILED) GameSettings.shield += 1;
        else if (type == UpsellType.NITRO)
        {
            var manager = PlayerManager.instance;
            if (manager != null) manager.Nitro.addNitro(FullNitro);
            else GameSettings.nitro += FullNitro;
        }
        GuiManager.instance?.ContinueGameplay();
    }
}
