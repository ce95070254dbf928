/*
 * Plays endless mode under the autopilot on a fixed seed, then opens a second host on the same
 * temporary folder to check what was saved. A frame callback tracks the longest gap in traffic
 * while the minute loop samples the live object count, and the assertions after the loop judge
 * both. The first host is disposed before the second one opens. The folder is deleted last, even
 * when an assertion fails.
 */
using FourLanes.Game.DevTools;

namespace FourLanes.Game.Tests.DevTools;

public class SoakTests
{
    [Fact]
    public void The_autopilot_plays_twenty_minutes_of_endless_and_the_save_holds_the_results()
    {
        var dir = DataFolder.CreateTemporary();
        try
        {
            int objectsAtStart, objectsMax;
            using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dir, Seed = 11 }))
            {
                GameScenes.RegisterAll(host.Runtime.Scenes);
                host.Load(LevelsManager.MainMenuName);
                var pilot = Autopilot.Place();
                var summary = RunSummary.Place();

                Assert.True(host.RunUntil(() => PlayerManager.instance != null, 600));
                // The scenario never stalls: traffic comes back after every stage without it.
                float lastTraffic = 0f, longestWithout = 0f;
                host.Runtime.AfterFrame += () =>
                {
                    // A missing or wrecked player also resets the gap: with no PlayerManager the
                    // right side is null != false, which is true. Only time with a live player and
                    // no truck mode adds up.
                    if (MobManager.instance?.currentGenerationMode is GenerationMode.NormalTrucks or GenerationMode.DroppingTrucks || PlayerManager.instance?.killed != false)
                        lastTraffic = host.Runtime.Clock.GameTime;
                    longestWithout = Math.Max(longestWithout, host.Runtime.Clock.GameTime - lastTraffic);
                };
                host.RunSeconds(30f);
                // The baseline is taken after 30 seconds of play, so what start-up creates does
                // not count as growth.
                objectsAtStart = host.Runtime.LiveObjectCount;
                objectsMax = objectsAtStart;
                // Twenty minutes of game time, in steps; windows that stop time are the autopilot's to close.
                for (int minute = 0; minute < 20 && host.Runtime.Clock.GameTime < 20 * 60; minute++)
                {
                    // The target is absolute, so an overshoot in one minute does not add to the
                    // next. The result is not checked here: a minute that is never reached shows
                    // up in the "stuck" assertion below.
                    host.RunUntil(() => host.Runtime.Clock.GameTime >= (minute + 1) * 60f, 60 * 60 * 3);
                    objectsMax = Math.Max(objectsMax, host.Runtime.LiveObjectCount);
                }
                Assert.True(host.Runtime.Clock.GameTime >= 20 * 60 - 1, "stuck at game time " + host.Runtime.Clock.GameTime);
                Assert.True(summary.Distance > 50_000f, "distance " + summary.Distance);
                foreach (var mode in new[] { GenerationMode.NormalTrucks, GenerationMode.DroppingTrucks, GenerationMode.Chopper, GenerationMode.Plane })
                    Assert.Contains(mode, summary.TrafficModes);
                // The longest stretch is a helicopter fight and the crane stage after it.
                Assert.True(longestWithout < 120f, "no traffic for " + longestWithout + " s");

                // Out through the real flow: pause, exit, back in the menu.
                Assert.True(host.RunUntil(() => PlayerManager.instance?.IsAlive == true && GuiManager.instance?.currentPanel == null, 60 * 60));
                pilot.ExitRun();
                Assert.True(host.RunUntil(() => LevelsManager.IsInMainMenu, 60 * 30), "never back in the menu");
                Assert.Equal(0, Log.ExceptionCount);
                // Allows under 30% growth: from 1000 objects at the start, 1299 passes and 1300
                // fails.
                Assert.True(objectsMax < objectsAtStart * 1.3f, $"objects grew from {objectsAtStart} to {objectsMax}");
            }

            // A fresh process reads what the runs stored.
            using var reopened = new HeadlessHost(new HeadlessOptions { DataDirectory = dir });
            // Prefs is static, so these reads must come after the second host has been constructed
            // on the folder.
            Assert.True(Prefs.GetInt("totalGames", 0) >= 1);
            Assert.True(Prefs.GetFloat("speedRecord", 0f) > 50f, "no speed record stored");
            Assert.True(Prefs.GetInt("level_endless_0attempts", 0) >= 1);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
