namespace FourLanes.Game.Economy;

/// <summary>Which store an in-run store button opens.</summary>
public enum GoToStoreButtonInLevel_Type
{
    Gold = 0,
    Health = 1,
}
