namespace FourLanes.Game.Cameras;

/// <summary>A menu button kept for its scene data; tapping it does nothing.</summary>
public class CameraChangerAndHide : MenuButton
{
    public int CameraIndex = 3;

    public override void OnTouch() { }
}
