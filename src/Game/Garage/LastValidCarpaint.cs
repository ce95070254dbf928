namespace FourLanes.Game.Garage;

/// <summary>Leaves the carpaint selector on the nearest owned item.</summary>
public sealed class LastValidCarpaint : LeaveSelectorButton
{
    protected override void Revert() => Garage?.lastValidCarpaint();
}
