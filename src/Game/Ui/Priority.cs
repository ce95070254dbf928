namespace FourLanes.Game.Ui;

/// <summary>Draws just over the HUD panels. Set on the first frame (render queue 4001).</summary>
public sealed class Priority : Behaviour
{
    public const int Queue = 4001;

    protected override void OnFirstFrame() => RenderQueues.Set(this, Queue);
}
