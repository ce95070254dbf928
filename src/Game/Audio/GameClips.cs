/*
 * Synthesises the game's sound effects and looping music as float sample buffers, with no audio
 * assets loaded. An effect property passes a key and a recipe to Get, which looks the key up and,
 * on a miss, hands the recipe to AudioClip.MadeInBackground and stores the clip. Recipes mix
 * layers into one buffer through SoundKit, and many finish with Normalise to set their level; Bell
 * and Sweep hold the recipes that several effects share. Theme does the same for music, keyed by
 * the enum. The two caches are the only shared state, so callers may ask in any order.
 */
namespace FourLanes.Game.Audio;

/// <summary>
/// Every sound of the game, made in code the first time it is asked for and kept for the process
/// (clips never change once made, so scenes and tests can share them).
/// </summary>
public static class GameClips
{
    /// <summary>
    /// Keyed by the string each property passes to Get. Read and written only under its own lock,
    /// because a Dictionary cannot take concurrent writes; entries are never removed.
    /// </summary>
    static readonly Dictionary<string, AudioClip> made = new();
    static readonly Dictionary<MusicTheme, AudioClip> themes = new();

    /// <summary>
    /// Only the samples of the synthesised loop are kept; Get wraps them in a new clip labelled
    /// with SoundKit.Rate, so they must have been made at that rate or the note would play off
    /// pitch.
    /// </summary>
    public static AudioClip EngineNote => Get("engine", () => AudioSynth.EngineLoop("engine", 48f, 1f, 0.5f).Samples);
    public static AudioClip TireHiss => Get("tires", () => SoundKit.NoiseLoop(1f, 0.3f, 0.15f, 11));
    public static AudioClip TurboRoar => Get("turbo.roar", () => SoundKit.NoiseLoop(1f, 0.5f, 0.12f, 23, throbHz: 14f));

    /// <summary>
    /// Two gliding tones that start a fifth apart (2250 / 1500 = 1.5), with noise over them. There
    /// is no Normalise here, so the layer volumes directly set how loud the clip is.
    /// </summary>
    public static AudioClip LaneSqueal => Get("squeal", () =>
    {
        var s = new float[SoundKit.Samples(0.22f)];
        SoundKit.Note(s, 0, 1500f, 0.22f, Waveform.Sawtooth, 0.12f, attack: 0.01f, decay: 7f, glideTo: 1150f);
        SoundKit.Note(s, 0, 2250f, 0.22f, Waveform.Sine, 0.08f, attack: 0.01f, decay: 9f, glideTo: 1800f);
        SoundKit.Noise(s, 0, 0.22f, 0.1f, 10f, 0.9f, 5, highPass: true);
        return s;
    });

    /// <summary>A head-on crash: a long noise burst over a heavy thump.</summary>
    public static AudioClip CrashHeavy => Get("crash.heavy", () =>
    {
        var s = new float[SoundKit.Samples(1.1f)];
        SoundKit.Noise(s, 0, 1.1f, 0.9f, 3.5f, 0.35f, 3);
        SoundKit.Noise(s, SoundKit.Samples(0.05f), 0.4f, 0.4f, 12f, 0.9f, 4, highPass: true);
        SoundKit.Note(s, 0, 80f, 0.5f, Waveform.Sine, 1f, attack: 0.002f, decay: 6f, glideTo: 32f);
        return SoundKit.Normalise(s, 0.95f);
    });

    /// <summary>A rear hit: shorter and lighter than a head-on.</summary>
    public static AudioClip CrashLight => Get("crash.light", () =>
    {
        var s = new float[SoundKit.Samples(0.4f)];
        SoundKit.Noise(s, 0, 0.4f, 0.7f, 10f, 0.45f, 6);
        SoundKit.Note(s, 0, 110f, 0.25f, Waveform.Sine, 0.8f, attack: 0.002f, decay: 12f, glideTo: 55f);
        return SoundKit.Normalise(s, 0.6f);
    });

    /// <summary>Metal dragged along metal: bright noise with a rasp.</summary>
    public static AudioClip Scrape => Get("scrape", () =>
    {
        var s = new float[SoundKit.Samples(0.35f)];
        SoundKit.Noise(s, 0, 0.35f, 0.6f, 6f, 0.8f, 7, highPass: true);
        // Swings the gain between 0.2 and 1.0, 38 times a second. It runs before the square note
        // is added, so only the noise rasps and the tone stays steady.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 38f * i / SoundKit.Rate);
        SoundKit.Note(s, 0, 620f, 0.35f, Waveform.Square, 0.06f, decay: 6f, glideTo: 540f);
        return SoundKit.Normalise(s, 0.45f);
    });

    public static AudioClip ChestGold => Get("chest.gold", () => Bell(new[] { 88, 95 }, 0.07f, 0.45f));
    public static AudioClip ChestNitro => Get("chest.nitro", () =>
    {
        var s = new float[SoundKit.Samples(0.3f)];
        SoundKit.Note(s, 0, 520f, 0.3f, Waveform.Square, 0.25f, attack: 0.005f, decay: 6f, glideTo: 1250f);
        SoundKit.Noise(s, 0, 0.3f, 0.15f, 8f, 0.6f, 8, highPass: true);
        return SoundKit.Normalise(s, 0.4f);
    });
    public static AudioClip ChestHealth => Get("chest.health", () => Bell(new[] { 72, 76, 79, 84 }, 0.06f, 0.4f, Waveform.Triangle));
    public static AudioClip ChestDamage => Get("chest.damage", () =>
    {
        var s = new float[SoundKit.Samples(0.35f)];
        SoundKit.Note(s, 0, 140f, 0.35f, Waveform.Square, 0.5f, decay: 7f, glideTo: 70f);
        SoundKit.Noise(s, 0, 0.2f, 0.5f, 15f, 0.5f, 9);
        return SoundKit.Normalise(s, 0.55f);
    });
    public static AudioClip MysteryBox => Get("chest.mystery", () => Bell(new[] { 84, 88, 91, 96, 100 }, 0.05f, 0.4f));

    public static AudioClip TurboWhoosh => Get("turbo.whoosh", () =>
    {
        var s = new float[SoundKit.Samples(0.7f)];
        SoundKit.Sweep(s, 1f, 0.03f, 0.6f, 12);
        return SoundKit.Normalise(s, 0.6f);
    });

    public static AudioClip ShieldUp => Get("shield.up", () => Sweep(330f, 990f));
    public static AudioClip ShieldDown => Get("shield.down", () => Sweep(880f, 260f));

    /// <summary>A star lit and the gold multiplier raised.</summary>
    public static AudioClip StarAlert => Get("star", () => Bell(new[] { 93, 100 }, 0.09f, 0.5f));

    public static AudioClip CountdownTick => Get("tick", () =>
    {
        var s = new float[SoundKit.Samples(0.06f)];
        SoundKit.Note(s, 0, 1050f, 0.06f, Waveform.Square, 0.3f, attack: 0.001f, decay: 60f);
        return s;
    });

    public static AudioClip ButtonClick => Get("click", () =>
    {
        var s = new float[SoundKit.Samples(0.05f)];
        SoundKit.Note(s, 0, 1900f, 0.05f, Waveform.Sine, 0.35f, attack: 0.001f, decay: 70f, glideTo: 1300f);
        SoundKit.Noise(s, 0, 0.01f, 0.15f, 200f, 0.9f, 13);
        return s;
    });

    public static AudioClip WindowOpen => Get("window", () =>
    {
        var s = new float[SoundKit.Samples(0.22f)];
        SoundKit.Sweep(s, 0.5f, 0.05f, 0.4f, 14);
        SoundKit.Note(s, 0, 440f, 0.22f, Waveform.Triangle, 0.2f, attack: 0.03f, decay: 8f, glideTo: 660f);
        return SoundKit.Normalise(s, 0.35f);
    });

    public static AudioClip Repair => Get("repair", () =>
    {
        var s = new float[SoundKit.Samples(0.6f)];
        // Four knocks start at 0, 0.07, 0.14 and 0.21 s and last 0.04 s each. The last ends at
        // 0.25 s, just before the octave glide (392 to 784 Hz) enters at 0.28 s.
        for (int k = 0; k < 4; k++) SoundKit.Noise(s, SoundKit.Samples(k * 0.07f), 0.04f, 0.5f, 60f, 0.7f, (uint)(20 + k));
        SoundKit.Note(s, SoundKit.Samples(0.28f), 392f, 0.3f, Waveform.Triangle, 0.4f, decay: 5f, glideTo: 784f);
        return SoundKit.Normalise(s, 0.5f);
    });

    /// <summary>The looping theme; the first call per theme starts composing it (a few hundred milliseconds, on a worker thread).</summary>
    public static AudioClip Theme(MusicTheme theme)
    {
        lock (themes)
        {
            // Lookup and insert share one lock, so two callers asking for a theme together get the
            // same clip and it is composed once.
            if (!themes.TryGetValue(theme, out var clip))
            {
                clip = AudioClip.MadeInBackground("music." + theme, () => MusicSynth.Compose(theme), SoundKit.Rate);
                themes[theme] = clip;
            }
            return clip;
        }
    }

    /// <summary>
    /// The name is the clip's whole identity: reusing one for a different recipe would return the
    /// earlier clip and never run the new recipe.
    /// </summary>
    static AudioClip Get(string name, Func<float[]> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(name, out var clip))
            {
                clip = AudioClip.MadeInBackground(name, make, SoundKit.Rate);
                made[name] = clip;
            }
            return clip;
        }
    }

    /// <summary>Struck notes one after another, each ringing on: a chime.</summary>
    static float[] Bell(int[] notes, float gap, float ring, Waveform wave = Waveform.Sine)
    {
        // Room for the last note's full ring plus one spare gap. Two notes with gap 0.07 and ring
        // 0.45 give 0.59 s, while the second note ends at 0.52 s.
        var s = new float[SoundKit.Samples(gap * notes.Length + ring)];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = SoundKit.Midi(notes[i]);
            int at = SoundKit.Samples(gap * i);
            SoundKit.Note(s, at, f, ring, wave, 0.5f, attack: 0.002f, decay: 7f);
            // A quieter partial at a non-integer multiple of the pitch gives the metallic strike.
            // It lasts half as long and decays twice as fast, leaving the plain note to ring on.
            SoundKit.Note(s, at, f * 2.76f, ring * 0.5f, Waveform.Sine, 0.12f, attack: 0.002f, decay: 14f);
        }
        return SoundKit.Normalise(s, 0.5f);
    }

    static float[] Sweep(float from, float to)
    {
        var s = new float[SoundKit.Samples(0.45f)];
        SoundKit.Note(s, 0, from, 0.45f, Waveform.Sine, 0.4f, attack: 0.03f, decay: 3f, glideTo: to);
        // Both ends are scaled by 1.5, so this voice stays a fifth above the first throughout the
        // glide.
        SoundKit.Note(s, 0, from * 1.5f, 0.45f, Waveform.Triangle, 0.15f, attack: 0.03f, decay: 4f, glideTo: to * 1.5f);
        // Applied after both voices are mixed, so they pulse together, between half and full gain
        // 18 times a second.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 18f * i / SoundKit.Rate);
        return SoundKit.Normalise(s, 0.45f);
    }
}
