namespace FourLanes.Game.Ui;

/// <summary>Buys access to the chosen endless level with gold.</summary>
public sealed class UnlockLevel : MenuButtonSWRVE
{
    static readonly int[] prices = { 10000, 50000, 100000 };

    /// <summary>The gold an endless level costs to unlock; 0 outside the three.</summary>
    public static int Price(int endlessLevel) => endlessLevel is >= 0 and < 3 ? prices[endlessLevel] : 0;

    public override void OnTouch() => TryUnlock();

    /// <summary>Unlocks the current endless level when the player has the gold; true when it did.</summary>
    public bool TryUnlock() => TryUnlock(LevelsManager.currentEndlessLevelId);

    /// <summary>Unlocks endless level <paramref name="id"/> when the player has the gold; true when it did.</summary>
    public bool TryUnlock(int id)
    {
        int price = Price(id);
        SWRVE_NamedEvent = "endless_level_" + (id + 1);
        LevelsManager.EnsureTable();
        if (GameSettings.Cash < price)
        {
            UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
            base.OnTouch();
            Log.Info("not enough gold to unlock_" + SWRVE_NamedEvent);
            return false;
        }
        // The price and the unlock reach the save in one commit.
        using (Prefs.BeginBatch())
        {
            if (id >= 0 && id < LevelsManager.Levels_Endless.Count) LevelsManager.Levels_Endless[id].SetLevel_accesible(true);
            GameSettings.Cash -= price;
            GameSettings.saveScore();
        }
        UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Unlocked;
        base.OnTouch();
        return true;
    }
}
