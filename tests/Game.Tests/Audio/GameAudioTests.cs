/*
 * Checks which sounds start, stop or fire once as a run goes through driving, pausing, wrecking,
 * pickups and scene loads. An AudioLog attached to the headless host's runtime answers IsPlaying
 * for the current state and hands out events through Take, as strings such as "shot star" or "stop
 * engine". The tests change the game, let some frames run so that the audio code can react, and
 * then ask the log. Where start-up or earlier sounds would confuse the result, Take is called once
 * beforehand to drop them.
 */
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Audio;

public class GameAudioTests
{
    [Fact]
    public void The_car_sounds_while_it_drives_and_falls_silent_when_paused_or_wrecked()
    {
        using var host = Start();
        using var log = new AudioLog(host.Runtime);
        host.RunFrames(2);
        Assert.True(log.IsPlaying("engine"));
        Assert.True(log.IsPlaying("tires"));
        Assert.True(log.IsPlaying("music." + MusicTheme.Day));

        TimeManager.Pause.Switch();
        // The wait is in real seconds, so it does not depend on game time moving during the pause.
        host.RunRealSeconds(0.2f);
        Assert.False(log.IsPlaying("engine"));
        Assert.False(log.IsPlaying("tires"));
        TimeManager.Pause.TurnOff();
        host.RunFrames(2);
        Assert.True(log.IsPlaying("engine"));

        Manager.damage = 1f;
        host.RunFrames(2);
        Assert.False(log.IsPlaying("engine"));
        // Drops the sounds of the wreck, so the events taken later belong to the respawn.
        log.Take();
        Manager.Respawn();
        // The wait has to cover both the repair sound and the engine's return.
        host.RunSeconds(1.7f);
        var events = log.Take();
        Assert.Contains("shot repair", events);
        Assert.True(log.IsPlaying("engine"));
    }

    /// <summary>
    /// The first value must match a case label in the test below. A name without a case triggers
    /// nothing, and the row then fails for want of its expected sounds.
    /// </summary>
    public static TheoryData<string, string[], string[]> Moments => new()
    {
        // what happens, the sounds it must make, sounds it must not make
        { "lane change", new[] { "shot squeal" }, new[] { "shot crash.heavy" } },
        { "turbo", new[] { "shot turbo.whoosh", "start turbo.roar" }, new[] { "shot squeal" } },
        { "head-on", new[] { "shot crash.heavy", "stop engine" }, new[] { "shot crash.light" } },
        { "gold chest", new[] { "shot chest.gold" }, new[] { "shot chest.damage" } },
        { "boost chest", new[] { "shot chest.nitro" }, new[] { "shot chest.gold" } },
        { "health chest", new[] { "shot chest.health" }, new[] { "shot chest.gold" } },
        { "damage chest", new[] { "shot chest.damage" }, new[] { "shot chest.gold" } },
        { "star", new[] { "shot star" }, new[] { "shot chest.gold" } },
        { "pause", new[] { "stop engine", "stop tires", "shot window" }, new[] { "shot squeal" } },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_a_run_makes_its_sound(string moment, string[] expected, string[] unexpected)
    {
        using var host = Start();
        using var log = new AudioLog(host.Runtime);
        host.RunFrames(2);
        // The engine and tyre loops and the music have started by now. Taking their events here
        // leaves only what the moment itself causes.
        log.Take();

        switch (moment)
        {
            case "lane change": ControllerManager.instance!.Right(); break;
            // The tank is given its capacity and then filled before the turbo starts, so the row
            // does not depend on nitro picked up in play.
            case "turbo": Manager.Nitro.setCapacity(100); Manager.Nitro._Nitro = 100f; RunHost.Car.StartTurbo(); break;
            case "head-on": HeadOn(host); break;
            case "gold chest": Place(ChestType.gold).Switch(); break;
            case "boost chest": Place(ChestType.boost).Switch(); break;
            case "health chest": Place(ChestType.health).Switch(); break;
            case "damage chest": Place(ChestType.damage).Switch(); break;
            case "pause": TimeManager.Pause.Switch(); host.RunRealSeconds(0.2f); break;
            // The two calls together must give exactly one star sound, because the expected event
            // is checked with Assert.Single.
            case "star": Manager.ChestValChange_And_UpdateStars(2, 0); Manager.ChestValChange_And_UpdateStars(2, 0); break;
        }
        host.RunFrames(3);
        var events = log.Take();

        // Single demands exactly one match, so a sound that fires twice for one moment fails just
        // like a missing one.
        foreach (var e in expected) Assert.Single(events, e);
        foreach (var e in unexpected) Assert.DoesNotContain(e, events);
    }

    /// <summary>An oncoming truck parked in the car's lane just ahead.</summary>
    static void HeadOn(HeadlessHost host)
    {
        // The track is worked out from the car's own x, so the truck blocks whichever lane the car
        // is in, 15 units ahead. The wait ends as soon as the manager reports the car killed.
        Player.CollisionTests.Truck(CarMovement.XToTrack(CarX), CarZ + 15f, oncoming: true);
        host.RunUntil(() => Manager.killed, 120);
    }

    [Fact]
    public void The_engine_note_climbs_within_a_gear_and_the_turbo_lifts_it()
    {
        // The pitch is only expected to climb inside one gear, so speeds moved across a gear
        // change may no longer come out in this order.
        float slow = CarAudio.EnginePitch(12f, false), faster = CarAudio.EnginePitch(20f, false), fastest = CarAudio.EnginePitch(23f, false);
        Assert.True(slow < faster && faster < fastest);
        Assert.True(CarAudio.EnginePitch(20f, true) > faster);

        // In play, the source carries the pitch of the run's speed.
        using var host = Start(speed: 50f);
        host.RunFrames(2);
        // The expected pitch is computed from the speed at this moment, not from 50, so any change
        // of speed during the two frames does not matter.
        Assert.Equal(CarAudio.EnginePitch(Manager.Speed, false), Manager.EngineSound!.Pitch, 3);
        Assert.InRange(Manager.EngineSound.Pitch, 1f, 1.5f);
        Assert.True(CarAudio.EngineVolume(80f) > CarAudio.EngineVolume(40f));
    }

    [Fact]
    public void The_music_switch_is_stored_and_holds_across_a_scene_load()
    {
        using var host = RunHost.Start();
        using var log = new AudioLog(host.Runtime);
        host.RunFrames(1);
        Assert.True(log.IsPlaying("music." + MusicTheme.Day));

        host.TapKey(Key.M);
        host.RunFrames(2);
        Assert.False(log.IsPlaying("music." + MusicTheme.Day));
        // The fallback is the opposite of the expected value. If nothing had been stored, GetInt
        // would return 1 and the check would fail.
        Assert.Equal(0, Prefs.GetInt("music", 1));

        host.Load("level_night");
        host.RunFrames(2);
        // The log outlives the scene load, so this shows that the new level respects the stored
        // switch instead of starting its own theme.
        Assert.False(log.IsPlaying("music." + MusicTheme.Night));

        host.TapKey(Key.M);
        host.RunFrames(2);
        Assert.True(log.IsPlaying("music." + MusicTheme.Night));
        // The fallback is again the wrong answer, here 0, so only a stored 1 passes.
        Assert.Equal(1, Prefs.GetInt("music", 0));
    }

    [Fact]
    public void The_menu_theme_plays_in_the_menu_and_stops_in_a_level()
    {
        using var host = RunHost.Start(LevelsManager.MainMenuName);
        using var log = new AudioLog(host.Runtime);
        host.RunFrames(2);
        Assert.True(log.IsPlaying("music." + MusicTheme.Menu));

        // Loading the level must both stop the menu theme and start the day theme; the same log
        // watches the two scenes.
        host.Load("level_fast_road");
        host.RunFrames(2);
        Assert.False(log.IsPlaying("music." + MusicTheme.Menu));
        Assert.True(log.IsPlaying("music." + MusicTheme.Day));
    }
}
