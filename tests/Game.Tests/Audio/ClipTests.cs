/*
 * Checks the sample data of the game's clips directly, without playing them. Loops are tested for
 * level and for the jump from last sample to first, synthesis for repeatable output, and the
 * effects for differing from one another.
 */
namespace FourLanes.Game.Tests.Audio;

public class ClipTests
{
    public static TheoryData<string> Loops => new() { "engine", "tires", "turbo.roar", "Menu", "Day", "Night", "StormDrains", "Road66" };

    /// <summary>
    /// Names without an arm of their own are parsed as a MusicTheme. The match is case-sensitive,
    /// and an unknown name throws.
    /// </summary>
    static AudioClip LoopNamed(string name) => name switch
    {
        "engine" => GameClips.EngineNote,
        "tires" => GameClips.TireHiss,
        "turbo.roar" => GameClips.TurboRoar,
        _ => GameClips.Theme(Enum.Parse<MusicTheme>(name)),
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_their_end_to_their_start_without_a_click(string name)
    {
        var s = LoopNamed(name).Samples;
        double meanStep = 0, maxStep = 0, peak = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double step = Math.Abs(s[i] - s[i - 1]);
            meanStep += step;
            maxStep = Math.Max(maxStep, step);
            peak = Math.Max(peak, Math.Abs(s[i]));
        }
        meanStep /= s.Length - 1;
        // A looping clip plays its first sample right after its last, so this difference is the
        // one step the loop above cannot see.
        double wrap = Math.Abs(s[^1] - s[0]);
        Assert.True(peak > 0.05, name + " is not silent");
        Assert.True(peak <= 1.0, name + " stays in range");
        // The engine's sawtooth resets by design; everything else is smooth, so its wrap must look like any other step.
        double allowed = name == "engine" ? maxStep + 1e-4 : Math.Max(4 * meanStep, 0.01);
        Assert.True(wrap <= allowed, name + ": the wrap jumps by " + wrap);
    }

    [Fact]
    public void Clips_are_made_the_same_every_time()
    {
        // Both sides are composed afresh, so unseeded randomness in the synthesis would make them
        // differ.
        Assert.Equal(MusicSynth.Compose(MusicTheme.Night), MusicSynth.Compose(MusicTheme.Night));
        Assert.Equal(SoundKit.NoiseLoop(0.5f, 0.3f, 0.2f, 9), SoundKit.NoiseLoop(0.5f, 0.3f, 0.2f, 9));
        Assert.NotEqual(MusicSynth.Compose(MusicTheme.Day), MusicSynth.Compose(MusicTheme.Night));
    }

    [Fact]
    public void The_effects_differ_by_kind_and_a_head_on_is_louder_than_a_rear_hit()
    {
        var chimes = new[] { GameClips.ChestGold, GameClips.ChestNitro, GameClips.ChestHealth, GameClips.ChestDamage };
        // Starting k at i + 1 compares each pair once and no chime with itself: 4 chimes make 6
        // pairs.
        for (int i = 0; i < chimes.Length; i++)
            for (int k = i + 1; k < chimes.Length; k++)
                Assert.NotEqual(chimes[i].Samples, chimes[k].Samples);
        Assert.True(SoundKit.Peak(GameClips.CrashHeavy.Samples) > SoundKit.Peak(GameClips.CrashLight.Samples));
        Assert.True(GameClips.CrashHeavy.Length > GameClips.CrashLight.Length);
    }
}
