using FourLanes.Engine.Hosting;
using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Audio;

/// <summary>The current runtime's <see cref="AudioLists"/>: the enabled sources, this frame's one-shots and the master volume.</summary>
public static class AudioRegistry
{
    /// <inheritdoc cref="AudioLists.MaxShotsPerFrame"/>
    public const int MaxShotsPerFrame = AudioLists.MaxShotsPerFrame;

    static AudioLists A => Runtime.Current.Audio;

    public static RenderList<AudioSource> Sources => A.Sources;

    /// <summary>0 to 1, applied to every source.</summary>
    public static float MasterVolume { get => A.MasterVolume; set => A.MasterVolume = value; }

    /// <inheritdoc cref="AudioLists.Shots"/>
    public static ReadOnlySpan<AudioShot> Shots => A.Shots;

    internal static void AddShot(AudioShot shot) => A.AddShot(shot);
}
