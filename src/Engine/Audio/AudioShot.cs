namespace FourLanes.Engine.Audio;

/// <summary>A clip fired once by <see cref="AudioSource.PlayOneShot"/>, with its final volume (0 to 1, before the master volume).</summary>
public readonly record struct AudioShot(AudioSource Source, AudioClip Clip, float Volume);
