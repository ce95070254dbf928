namespace FourLanes.Game.Ui;

/// <summary>Draws over the overlays, under a materialPrority object. Set on the first frame (render queue 5001).</summary>
public sealed class materialProrityLow : Behaviour
{
    public const int Queue = 5001;

    protected override void OnFirstFrame() => RenderQueues.Set(this, Queue);
}
