using FourLanes.Engine.Rendering;

namespace FourLanes.Engine.Audio;

/// <summary>
/// A runtime's enabled audio sources, the one-shots fired this frame and the master volume, for
/// the backends that play or record them. Every backend reads the same frame's shots after the
/// frame; the runtime forgets them when the next frame begins. A shot fired between frames (by a
/// host or a test) belongs to the next frame.
/// </summary>
public sealed class AudioLists
{
    /// <summary>One-shots one frame may fire; more are dropped (a wall of identical chimes helps nobody).</summary>
    public const int MaxShotsPerFrame = 32;

    readonly AudioShot[] shots = new AudioShot[MaxShotsPerFrame];
    int shotCount;
    int heardCount;

    public RenderList<AudioSource> Sources { get; } = new();

    /// <summary>0 to 1, applied to every source.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The one-shots fired since the current frame began; valid until the next frame begins.</summary>
    public ReadOnlySpan<AudioShot> Shots => shots.AsSpan(0, shotCount);

    internal void AddShot(AudioShot shot)
    {
        if (shotCount < shots.Length) shots[shotCount++] = shot;
    }

    /// <summary>Called by the runtime as a frame ends: the backends are about to hear what is pending.</summary>
    internal void EndFrame() => heardCount = shotCount;

    /// <summary>Called by the runtime as a frame begins: forgets the shots the backends have heard.</summary>
    internal void BeginFrame()
    {
        int left = shotCount - heardCount;
        Array.Copy(shots, heardCount, shots, 0, left);
        Array.Clear(shots, left, shotCount - left);
        shotCount = left;
        heardCount = 0;
    }
}
