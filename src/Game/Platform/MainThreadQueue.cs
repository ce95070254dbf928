namespace FourLanes.Game.Platform;

/// <summary>
/// Where the outside services hand back their answers: each is run on the main thread by
/// <see cref="PlatformServicesHost"/>, never on the frame it was asked on.
/// </summary>
public sealed class MainThreadQueue
{
    readonly List<(long Due, Action Call)> pending = new();
    readonly List<Action> ready = new();
    long frame;

    public int Count => pending.Count;

    /// <summary>Runs <paramref name="call"/> <paramref name="frames"/> frames from now (one at least).</summary>
    public void Post(Action call, int frames = 1)
    {
        long now = Runtime.HasCurrent ? Runtime.Current.Clock.FrameCount : frame;
        lock (pending) pending.Add((Math.Max(now, frame) + Math.Max(1, frames), call));
    }

    /// <summary>Runs what is due by frame <paramref name="now"/>, in the order it was posted.</summary>
    public void Pump(long now)
    {
        lock (pending)
        {
            frame = now;
            int kept = 0;
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due <= now) ready.Add(pending[i].Call);
                else pending[kept++] = pending[i];
            }
            pending.RemoveRange(kept, pending.Count - kept);
        }
        for (int i = 0; i < ready.Count; i++)
        {
            try
            {
                ready[i]();
            }
            catch (Exception e)
            {
                Log.Error("A service answer failed: " + e.Message);
            }
        }
        ready.Clear();
    }
}
