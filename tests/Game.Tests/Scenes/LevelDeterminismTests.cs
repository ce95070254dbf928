using System.Globalization;
using System.Text;
using FourLanes.Game.Traffic;

namespace FourLanes.Game.Tests.Scenes;

/// <summary>
/// The same seed and the same inputs give the same run: a guard against hidden clocks and random
/// sources. The inputs are what the development driver pressed in a first run; a second run
/// without the driver presses them again.
/// </summary>
public class LevelDeterminismTests
{
    const int Frames = 3000;
    const int Seed = 5;
    static readonly Key[] drivingKeys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.H };

    /// <summary>The development driver plays the level; every key it presses is written down by frame.</summary>
    static (string State, List<(long Frame, Key Key)> Inputs, int PeakTraffic) Record()
    {
        using var host = RunHost.Start(options: new HeadlessOptions { Seed = Seed });
        FourLanes.Game.DevTools.Autopilot.Place();
        var inputs = new List<(long, Key)>();
        int peak = 0;
        host.Runtime.AfterFrame += () =>
        {
            foreach (var key in drivingKeys)
                if (host.Input.WasKeyPressed(key)) inputs.Add((host.Frame, key));
            peak = Math.Max(peak, MobManager.instance?.mobCount ?? 0);
        };
        host.RunFrames(Frames - (int)host.Frame);
        return (Snapshot(host), inputs, peak);
    }

    /// <summary>The same level and seed with the recorded keys pressed again, on the same frames.</summary>
    static string Replay(List<(long Frame, Key Key)> inputs)
    {
        using var host = RunHost.Start(options: new HeadlessOptions { Seed = Seed });
        foreach (var (frame, key) in inputs)
        {
            host.At(frame, () => host.Input.SetKey(key, true));
            host.At(frame + 1, () => host.Input.SetKey(key, false));
        }
        host.RunFrames(Frames - (int)host.Frame);
        return Snapshot(host);
    }

    /// <summary>Everything a run shows after <see cref="Frames"/> frames, as text so a difference reads at once.</summary>
    static string Snapshot(HeadlessHost host)
    {
        var manager = RunHost.Manager;
        var text = new StringBuilder();
        void Add(string name, object value) => text.Append(name).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        var car = manager.player!.Transform.Position;
        Add("frame", host.Frame);
        Add("car", car.X.ToString("R", CultureInfo.InvariantCulture) + "," + car.Y.ToString("R", CultureInfo.InvariantCulture) + "," + car.Z.ToString("R", CultureInfo.InvariantCulture));
        Add("lane", manager.carMovement!.track);
        Add("speed", manager.Speed.ToString("R", CultureInfo.InvariantCulture));
        Add("killed", manager.killed);
        Add("score", PlayerManager.Score.value);
        Add("cash", GameSettings.Cash);
        Add("nitro", manager.Nitro._Nitro.ToString("R", CultureInfo.InvariantCulture));
        var mobs = MobManager.instance!;
        Add("traffic", mobs.mobCount);
        foreach (var mob in mobs._mobs)
            Add("mob", mob.position.X.ToString("R", CultureInfo.InvariantCulture) + "," + mob.position.Z.ToString("R", CultureInfo.InvariantCulture));
        return text.ToString();
    }

    [Fact]
    public void The_same_seed_and_inputs_give_the_same_run_after_3000_frames()
    {
        var (first, inputs, peakTraffic) = Record();
        string second = Replay(inputs);

        Assert.Equal(first, second);
        // A guard over a run that did something: it steered, met traffic and stayed on the road (a
        // crash into traffic is left out: its outcome is not yet reproducible). The scenario may
        // have cleared the road for its crane stage by the last frame.
        Assert.NotEmpty(inputs);
        Assert.Contains("killed=False", first);
        Assert.True(peakTraffic > 0);
    }
}
