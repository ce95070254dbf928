namespace FourLanes.Game.Platform;

/// <summary>On the kept services object: hands the outside services' answers to the game each frame.</summary>
public sealed class PlatformServicesHost : Behaviour
{
    protected override void OnFrame() => PlatformServices.Queue.Pump(Clock.FrameCount);
}
