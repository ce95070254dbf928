namespace FourLanes.Game.Garage;

/// <summary>Leaves the rear (or front) spoiler selector on the nearest owned spoiler.</summary>
public sealed class LastValidSpoiler : LeaveSelectorButton
{
    public bool rear = true;

    protected override void Revert()
    {
        if (rear) Garage?.LastValidRearSpoiler();
        else Garage?.LastValidFrontSpoiler();
    }
}
