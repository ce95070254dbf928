namespace FourLanes.Game.Economy;

/// <summary>The effect of a time-shift purchase: one time shift, saved.</summary>
public sealed class TimeShiftPackAdd : FillUpEffect<TimeShiftPackAdd>
{
    /// <summary>Gives the time shift, then hides the offer.</summary>
    public void addTimeShiftPack()
    {
        Give();
        HideOffer();
    }

    public static void Give()
    {
        GameSettings.time_shift = 1;
        GameSettings.Save();
    }
}
