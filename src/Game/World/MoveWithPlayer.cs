namespace FourLanes.Game.World;

/// <summary>Distant scenery that keeps ahead of the car: it jumps 350 forward whenever the car comes within 700.</summary>
public sealed class MoveWithPlayer : Behaviour
{
    public const float KeepAhead = 700f;
    public const float Jump = 350f;

    protected override void OnFrame()
    {
        var run = PlayerManager.instance;
        if (run == null || run.player == null) return;
        var p = Transform.Position;
        if (p.Z < run.player.Transform.Position.Z + KeepAhead)
            Transform.Position = new Vector3(p.X, p.Y, p.Z + Jump);
    }
}
