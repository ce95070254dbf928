namespace FourLanes.Game.Ui;

/// <summary>Buys access to the chosen endless level with gold, or opens the need-more-cash screen.</summary>
public sealed class UnlockLevel : MenuButtonSWRVE
{
    static readonly int[] prices = { 10000, 50000, 100000 };

    /// <summary>The gold an endless level costs to unlock; 0 outside the three.</summary>
    public static int Price(int endlessLevel) => endlessLevel is >= 0 and < 3 ? prices[endlessLevel] : 0;

    public override void OnTouch() => TryUnlock();

    /// <summary>Unlocks the current endless level when the player has the gold; true when it did.</summary>
    public bool TryUnlock()
    {
        int id = LevelsManager.currentEndlessLevelId;
        SWRVE_NamedEvent = "endless_level_" + LevelsManager.currentLevelNumber;
        LevelsManager.EnsureTable();
        if (id < 0 || id >= prices.Length || id >= LevelsManager.Levels_Endless.Count)
        {
            // A level without a price is not for sale.
            Log.Warning("endless level " + id + " has no unlock price; not unlocked");
            return false;
        }
        int price = prices[id];
        if (GameSettings.Cash < price)
        {
            UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
            base.OnTouch();
            MainMenuControler.instance?.NeedMoreCash("unlock_" + SWRVE_NamedEvent);
            return false;
        }
        // The price and the unlock reach the save in one commit.
        using (Prefs.BeginBatch())
        {
            LevelsManager.Levels_Endless[id].SetLevel_accesible(true);
            GameSettings.Cash -= price;
            GameSettings.saveScore();
        }
        LockerLevel.Raise(id, true);
        UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Unlocked;
        base.OnTouch();
        return true;
    }
}
