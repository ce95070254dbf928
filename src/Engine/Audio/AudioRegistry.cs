using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Audio;

/// <summary>The current runtime's <see cref="AudioMixer"/>: the enabled sources and the master volume.</summary>
public static class AudioRegistry
{
    static AudioMixer M => Runtime.Current.Audio;

    public static RenderList<AudioSource> Sources => M.Sources;

    /// <summary>0 to 1, applied to every source.</summary>
    public static float MasterVolume { get => M.MasterVolume; set => M.MasterVolume = value; }
}
