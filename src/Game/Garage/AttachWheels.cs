namespace FourLanes.Game.Garage;

/// <summary>Fits rims on the wheel anchors. Only the calls of the run exist yet; the rim catalogue arrives with the garage.</summary>
public sealed class AttachWheels : Behaviour
{
    public Transform[] wheelAnchors = Array.Empty<Transform>();
    public int wheelSet;
    public float frontWheelScale = 1f;
    public float WheelScale = 1f;

    public void setFromIndex(int index) => wheelSet = index;
    public void TurnOnWidmo() { }
    public void TurnOffWidmo() { }
}
