namespace FourLanes.Game.State;

/// <summary>Slides its object from <see cref="start"/> to <see cref="end"/> with the loading progress.</summary>
public sealed class LoadingAnimation : Behaviour
{
    public Vector3 start;
    public Vector3 end;

    // After the frame calls, so it shows the progress the loader read in this frame.
    protected override void OnLateFrame() =>
        Transform.LocalPosition = Vector3.Lerp(start, end, LoadLevelAsynchronic.progress);
}
