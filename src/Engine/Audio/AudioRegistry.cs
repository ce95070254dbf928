using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Audio;

/// <summary>The enabled audio sources, for the backend that plays them, and the master volume.</summary>
public static class AudioRegistry
{
    public static RenderList<AudioSource> Sources { get; } = new();

    /// <summary>0 to 1, applied to every source.</summary>
    public static float MasterVolume { get; set; } = 1f;

    static AudioRegistry()
    {
        ProcessState.Register(() =>
        {
            Sources.Clear();
            MasterVolume = 1f;
        });
    }
}
