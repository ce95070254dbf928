/*
 * Checks when a source counts as playing, and the shape of the clips the synthesiser makes. The
 * playback tests run a headless host for a stretch of real time and then ask the source for its
 * state, with no mixer involved. The clip tests look straight at the generated samples.
 */
using FourLanes.Engine.Audio;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_plays_for_its_length_over_the_pitch_on_real_time_even_when_paused()
    {
        var source = new SceneObject("horn").AddComponent<AudioSource>();
        source.Clip = AudioSynth.Tone("horn", 440f, 1f);
        source.Pitch = 2f;
        // With the game clock stopped, only real time can end the clip. One second at pitch 2
        // lasts 0.5 s, so it still plays at 0.4 s and is over at 0.6 s.
        host.Runtime.Clock.TimeScale = 0f;
        source.Play();
        host.RunRealSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.RunRealSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_plays_until_stopped_and_disabling_stops_it()
    {
        var source = new SceneObject("engine").AddComponent<AudioSource>();
        source.Clip = AudioSynth.EngineLoop("engine");
        source.Loop = true;
        source.Play();
        host.RunRealSeconds(3f);
        Assert.True(source.IsPlaying);
        // Disabling must both end the loop and take the source out of the registry.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.False(AudioRegistry.Sources.Contains(source));
    }

    [Fact]
    public void Play_on_enable_starts_each_time_the_source_is_enabled()
    {
        var template = SceneObject.CreateTemplate("siren");
        var t = template.AddComponent<AudioSource>();
        t.Clip = AudioSynth.Tone("siren", 600f, 0.5f);
        t.PlayOnEnable = true;
        // The clone comes up enabled, which is its first start; switching its object off and on
        // again gives the second.
        var source = SceneObject.Instantiate(t);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        Assert.Equal(2, source.PlayCount);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    public void Tones_stay_in_range_and_fade_in_and_out(Waveform waveform)
    {
        var clip = AudioSynth.Tone("t", 330f, 0.3f, waveform, volume: 0.8f);
        // 0.3 s at 44100 Hz is 13230 samples, give or take one for rounding.
        Assert.InRange(clip.Samples.Length, 13229, 13231);
        foreach (var s in clip.Samples) Assert.InRange(s, -0.8001f, 0.8001f);
        // A square wave is at full level from its start, so a first sample near zero needs the
        // fade-in.
        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void The_engine_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var clip = AudioSynth.EngineLoop("e", 57f, 0.75f);
        var s = clip.Samples;
        float typicalStep = 0f;
        // Despite its name this ends up as the largest step between neighbouring samples, which is
        // the bound for the step from the last sample back to the first.
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        // The sawtooth's own reset is the largest step inside the clip; the wrap may be no larger.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep + 1e-4f);
    }

    [Fact]
    public void Noise_bursts_are_repeatable_by_seed_and_decay()
    {
        var a = AudioSynth.NoiseBurst("crash", 0.5f, seed: 3);
        var b = AudioSynth.NoiseBurst("crash", 0.5f, seed: 3);
        // Compares the arrays sample by sample, so one differing value fails the test.
        Assert.Equal(a.Samples, b.Samples);
        float early = 0f, late = 0f;
        for (int i = 0; i < 2000; i++) early += MathF.Abs(a.Samples[i]);
        for (int i = a.Samples.Length - 2000; i < a.Samples.Length; i++) late += MathF.Abs(a.Samples[i]);
        // The last 2000 samples together must hold less than a fifth of the first 2000's summed
        // level.
        Assert.True(late < early * 0.2f);
    }
}
