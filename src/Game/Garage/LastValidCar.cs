namespace FourLanes.Game.Garage;

/// <summary>Leaves the car selector on the nearest owned item.</summary>
public sealed class LastValidCar : LeaveSelectorButton
{
    protected override void Revert() => Garage?.lastValidCar();
}
