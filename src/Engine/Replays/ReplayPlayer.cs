using FourLanes.Engine.Hosting;
using FourLanes.Engine.Input;

namespace FourLanes.Engine.Replays;

/// <summary>
/// Plays a replay into a runtime: before each frame reads its input, the events recorded for that
/// frame go into the input state through the same calls that made them, and the screen takes its
/// recorded size. The host asks <see cref="DeltaFor"/> for each frame's real time and stops at
/// <see cref="EndFrame"/>. Install it before the first frame and feed the runtime nothing else.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    /// <summary>The frame time of a recording that never said otherwise.</summary>
    public const float DefaultDelta = 1f / 60f;

    readonly Runtime runtime;
    readonly IReadOnlyList<InputEvent> events;
    readonly List<InputEvent> deltas = new();
    int next, nextDelta;
    float delta = DefaultDelta;

    public ReplayFile File { get; }
    public long EndFrame => File.EndFrame;

    /// <summary>Whether every recorded frame has run.</summary>
    public bool Finished => runtime.Clock.FrameCount >= File.EndFrame;

    public ReplayPlayer(Runtime runtime, ReplayFile file)
    {
        this.runtime = runtime;
        File = file;
        events = file.Events;
        foreach (var e in events)
            if (e.Kind == InputEventKind.Delta) deltas.Add(e);
        runtime.Clock.SetNow(file.StartedAt);
        runtime.BeforeFrame += Feed;
    }

    /// <summary>The real time frame <paramref name="frame"/> took when it was recorded; ask in frame order.</summary>
    public float DeltaFor(long frame)
    {
        while (nextDelta < deltas.Count && deltas[nextDelta].Frame <= frame) delta = deltas[nextDelta++].X;
        return delta;
    }

    void Feed()
    {
        long frame = runtime.Clock.FrameCount;
        var input = runtime.Input;
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            if (e.Kind == InputEventKind.Screen)
            {
                runtime.ScreenWidth = (int)e.X;
                runtime.ScreenHeight = (int)e.Y;
            }
            else if (e.Kind != InputEventKind.Delta) input.Apply(e);
        }
    }

    public void Dispose() => runtime.BeforeFrame -= Feed;
}
