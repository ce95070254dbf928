namespace FourLanes.Game.Ui;

/// <summary>Draws its particles before everything else, so panels cover them. Set on the first frame (render queue 100).</summary>
public sealed class materialProrityHigh : Behaviour
{
    public const int Queue = 100;

    protected override void OnFirstFrame() => RenderQueues.Set(this, Queue);
}
