using System.Text.RegularExpressions;
using FourLanes.Game.Tests.Desktop;

namespace FourLanes.Game.Tests.DevTools;

public sealed class SameSeedTests : DataFolderTest
{
    // Separate processes: what differed between runs (hash seeds, the physics library's inner
    // order) only differs from one process to the next.
    [Fact]
    public void Two_five_minute_runs_with_a_seed_that_crashes_into_traffic_print_the_same_summary()
    {
        string Summary(string name)
        {
            var result = DesktopProgram.Run(new[] { "--headless", "--autopilot", "--seconds", "300", "--seed", "1", "--data-dir", Path.Combine(folder, name) }, timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
            return result.Output[result.Output.IndexOf("game seconds played", StringComparison.Ordinal)..];
        }
        var first = Summary("a");
        var second = Summary("b");
        Assert.True(int.Parse(Regex.Match(first, @"crashes: (\d+)").Groups[1].Value) > 0, "seed 1 no longer crashes in five minutes (pick one that does):\n" + first);
        Assert.Equal(first, second);
    }
}
