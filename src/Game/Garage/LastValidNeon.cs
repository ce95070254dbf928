namespace FourLanes.Game.Garage;

/// <summary>Leaves the neon selector on the nearest owned item.</summary>
public sealed class LastValidNeon : LeaveSelectorButton
{
    protected override void Revert() => Garage?.lastValidNeon();
}
