namespace FourLanes.Game.Garage;

/// <summary>Leaves the rims selector on the nearest owned rim; the car idles at full speed again.</summary>
public sealed class LastValidRims : LeaveSelectorButton
{
    public override void OnTouch()
    {
        Garage?.fastCar();
        base.OnTouch();
    }

    protected override void Revert() => Garage?.lastValidRims();
}
