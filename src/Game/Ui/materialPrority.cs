namespace FourLanes.Game.Ui;

/// <summary>Draws over the overlays: the very top of the draw order. Set on the first frame (render queue 5002).</summary>
public sealed class materialPrority : Behaviour
{
    public const int Queue = 5002;

    protected override void OnFirstFrame() => RenderQueues.Set(this, Queue);
}
