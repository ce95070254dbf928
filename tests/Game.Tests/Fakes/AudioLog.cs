namespace FourLanes.Game.Tests.Fakes;

/// <summary>
/// A recording audio backend: after every frame it notes which clips started and stopped on the
/// scene's sources and which one-shots fired, as "start engine", "stop engine", "shot chest.gold".
/// </summary>
sealed class AudioLog : IDisposable
{
    readonly Runtime runtime;
    readonly Dictionary<AudioSource, bool> playing = new(ReferenceEqualityComparer.Instance);
    readonly Action afterFrame;

    public List<string> Events { get; } = new();

    public AudioLog(Runtime runtime)
    {
        this.runtime = runtime;
        afterFrame = Record;
        runtime.AfterFrame += afterFrame;
        Record();
    }

    void Record()
    {
        var sources = AudioRegistry.Sources;
        var seen = new HashSet<AudioSource>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            seen.Add(source);
            bool now = source.IsPlaying && !source.Mute;
            playing.TryGetValue(source, out bool before);
            if (now != before && source.Clip != null) Events.Add((now ? "start " : "stop ") + source.Clip.Name);
            playing[source] = now;
        }
        foreach (var source in playing.Keys.ToList())
        {
            if (seen.Contains(source)) continue;
            if (playing[source] && source.Clip != null) Events.Add("stop " + source.Clip.Name);
            playing.Remove(source);
        }
        foreach (var shot in AudioRegistry.Shots) Events.Add("shot " + shot.Clip.Name);
    }

    /// <summary>The events recorded since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Events);
        Events.Clear();
        return taken;
    }

    public bool IsPlaying(string clip)
    {
        foreach (var pair in playing)
            if (pair.Value && pair.Key.Clip?.Name == clip) return true;
        return false;
    }

    public void Dispose() => runtime.AfterFrame -= afterFrame;
}
