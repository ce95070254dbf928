/*
 * Prints the car's position, speed, fuel and error count for ten seconds, then its position and
 * rotation after a move to track 0; it asserts nothing, so it fails only when something throws.
 */
namespace FourLanes.Game.Tests.Player;

public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var host = RunHost.Start();
        for (int i = 0; i < 10; i++)
        {
            host.RunSeconds(1f);
            var p = RunHost.Manager.player!.Transform.Position;
            Console.WriteLine($"t={host.Runtime.Clock.GameTime:F1} pos={p} v={RunHost.Body.Velocity} speed={RunHost.Manager.Speed} gas={GameSettings.gas} errs={Log.ErrorCount}");
        }
        RunHost.Car.track = 0;
        host.RunSeconds(2f);
        Console.WriteLine($"after lane 0: pos={RunHost.Manager.player!.Transform.Position} rot={RunHost.Manager.player!.Transform.EulerAngles}");
    }
}
