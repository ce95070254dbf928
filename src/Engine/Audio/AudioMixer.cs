using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Audio;

/// <summary>A runtime's enabled audio sources, for the backend that plays them, and the master volume.</summary>
public sealed class AudioMixer
{
    public RenderList<AudioSource> Sources { get; } = new();

    /// <summary>0 to 1, applied to every source.</summary>
    public float MasterVolume { get; set; } = 1f;
}
