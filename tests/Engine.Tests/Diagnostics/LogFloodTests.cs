/*
 * Runs two behaviours that throw in each frame and collects the error lines through a log sink, to
 * check that reports are limited per object while the exception count stays complete.
 */
using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Diagnostics;

[Collection(RunsAloneCollection.Name)]
public class LogFloodTests
{
    sealed class Broken : Behaviour
    {
        public string Why = "broken";
        protected override void OnFrame() => throw new InvalidOperationException(Why);
    }

    [Fact]
    public void A_behaviour_that_throws_every_frame_is_reported_a_few_times_then_counted()
    {
        var lines = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) lines.Add(message); };
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = (LogLevel)100;
        // The sink list and console level belong to the static log, so both are undone in the
        // finally block.
        Log.AddSink(sink);
        try
        {
            using var host = TestScenes.Start(_ =>
            {
                new SceneObject("one").AddComponent<Broken>();
                new SceneObject("other").AddComponent<Broken>().Why = "also broken";
            });
            host.RunFrames(1000);

            // Two objects over 1000 frames give 2000 exceptions, counted whether or not a line was
            // written.
            Assert.Equal(2000, Log.ExceptionCount);
            // Per place: three in full, one "only counted" line, then the counts at 10, 100 and 1000.
            foreach (var name in new[] { "one", "other" })
            {
                var mine = lines.Where(l => l.Contains("on " + name + ":")).ToList();
                // The stack trace text marks a report in full.
                Assert.Equal(3, mine.Count(l => l.Contains("at FourLanes")));
                Assert.Contains(mine, l => l.Contains("has now happened 1000 times"));
                // The expected lines are 3 + 1 + 3 = 7, inside a range that leaves a little room.
                Assert.InRange(mine.Count, 5, 8);
            }
        }
        finally
        {
            Log.RemoveSink(sink);
            Log.ConsoleLevel = level;
        }
    }
}
