/*
 * Checks the samples the mixer adds up from playing sources, and the WAV file the recorder writes.
 * Sources are made in a headless host, which is new for each test because xUnit builds the class
 * again. A test starts its sources, runs one frame, then mixes into a buffer and compares single
 * samples with sums worked out by hand. The recorder test instead lets whole frames run and reads
 * the file back.
 */
using FourLanes.Engine.Audio;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A constant clip gives the same value at each position, so an expected sample is just the sum
    /// of value × volume over the sources heard.
    /// </summary>
    static AudioClip Flat(string name, float value, int samples) => new(name, Enumerable.Repeat(value, samples).ToArray());

    [Fact]
    public void Sources_and_one_shots_add_up_at_their_volumes_and_a_shot_plays_once()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = Flat("hum", 0.2f, 44100);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        var mixer = new AudioMixer();
        // The 150-sample shot is longer than this buffer: the first mix takes 100 samples of it
        // and the second the other 50, so the mixer has to carry on where it stopped.
        var buffer = new float[100];

        // A shot fired between frames belongs to the next frame, which every backend hears once.
        source.PlayOneShot(Flat("blip", 0.4f, 150), 0.5f);
        host.RunFrames(1);
        mixer.Mix(buffer);
        // The hum gives 0.2 × 0.5 = 0.1. The shot is scaled by its own volume and the source's:
        // 0.4 × 0.5 × 0.5 = 0.1.
        Assert.Equal(0.1f + 0.1f, buffer[0], 4);
        host.RunFrames(1);
        mixer.Mix(buffer);
        Assert.Equal(0.2f, buffer[10], 4);  // the shot's last 50 samples
        Assert.Equal(0.1f, buffer[60], 4);  // then the hum alone
        host.RunFrames(1);
        mixer.Mix(buffer);
        Assert.Equal(0.1f, buffer[0], 4);

        source.Mute = true;
        host.RunFrames(1);
        mixer.Mix(buffer);
        Assert.Equal(0f, buffer[0]);
    }

    [Fact]
    public void A_clip_that_ends_falls_silent_and_loud_sums_are_rounded_off_not_wrapped()
    {
        var a = new SceneObject("a").AddComponent<AudioSource>();
        a.Clip = Flat("short", 0.6f, 10);
        a.Play();
        var b = new SceneObject("b").AddComponent<AudioSource>();
        b.Clip = Flat("long", 0.6f, 1000);
        b.Play();
        var buffer = new float[40];
        host.RunFrames(1);
        new AudioMixer().Mix(buffer);
        // Both clips sound here and add up to 1.2, beyond full scale; the result must stay loud
        // yet not pass 1. By sample 20 the 10-sample clip is over, and the 0.6 left must come
        // through unchanged.
        Assert.InRange(buffer[0], 0.9f, 1f);
        Assert.Equal(0.6f, buffer[20], 4);
    }

    [Fact]
    public void The_recorder_writes_a_wav_file_as_long_as_the_frames_lasted()
    {
        string path = Path.Combine(host.DataDirectory, "mix.wav");
        var source = new SceneObject("tone").AddComponent<AudioSource>();
        source.Clip = AudioSynth.Tone("tone", 440f, 0.5f);
        source.Play();
        // Disposing the recorder before the read matters, as the length checked below must be
        // final.
        using (new AudioRecorder(host.Runtime, path)) host.RunFrames(90);

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // In a plain 44-byte WAV header the sample data's size stands at byte 40; each sample
        // takes two bytes.
        int dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        Assert.InRange(dataBytes / 2, 66149, 66151); // 1.5 s at 44100 Hz
        short loudest = 0;
        // Only the tone's own 0.5 s is scanned, 22050 samples from the end of the header.
        for (int i = 44; i < 44 + 22050 * 2; i += 2) loudest = Math.Max(loudest, BitConverter.ToInt16(bytes, i));
        Assert.True(loudest > 8000, "the tone is in the file");
    }

    [Fact]
    public void A_suspended_game_is_silent_but_the_awake_part_plays_on()
    {
        var game = new SceneObject("game").AddComponent<AudioSource>();
        game.Clip = Flat("hum", 0.2f, 44100);
        game.Loop = true;
        game.Play();
        var panel = new SceneObject("panel");
        var awake = panel.AddComponent<AudioSource>();
        awake.Clip = Flat("jingle", 0.1f, 44100);
        awake.Loop = true;
        awake.Play();
        var mixer = new AudioMixer();
        var buffer = new float[10];

        // The object passed in is the one that stays awake, so only the jingle's 0.1 is heard;
        // after the resume the hum's 0.2 joins it again.
        host.Runtime.Suspend(panel);
        host.RunFrames(1);
        mixer.Mix(buffer);
        Assert.Equal(0.1f, buffer[0], 4);

        host.Runtime.Resume();
        host.RunFrames(1);
        mixer.Mix(buffer);
        Assert.Equal(0.3f, buffer[0], 4);
    }
}
