namespace FourLanes.Game.Economy;

/// <summary>The time-shift offer; nothing in a run uses a time shift, so no screen shows it.</summary>
public sealed class TimeShiftBuyButton : FillUpOffer
{
    protected override itemTypes Item => itemTypes.TimeShift;

    protected override bool NothingToBuy => GameSettings.time_shift == 1;
}
