namespace FourLanes.Game.Audio;

/// <summary>
/// A small sequencer that composes each theme from a chord progression: drums, a bass line, a
/// soft pad and an arpeggiated lead, rendered into one buffer that loops without a seam (notes
/// that ring past the end carry on at its start). The lead's pattern comes from a fixed seed per
/// theme, so a theme always sounds the same.
/// </summary>
public static class MusicSynth
{
    /// <summary>One theme's score: tempo, key and chords (semitones from the root; minor or major), and its instruments.</summary>
    sealed record Score(int Bpm, int Root, (int Step, bool Minor)[] Chords, Waveform Lead, bool FourOnFloor, bool Hats, float Drive, uint Seed);

    static Score ScoreOf(MusicTheme theme) => theme switch
    {
        MusicTheme.Menu => new(100, 60, new[] { (0, false), (9, true), (5, false), (7, false) }, Waveform.Triangle, false, false, 0.6f, 101),
        MusicTheme.Night => new(108, 57, new[] { (0, true), (8, false), (3, false), (10, false) }, Waveform.Sine, false, true, 0.7f, 202),
        MusicTheme.StormDrains => new(132, 52, new[] { (0, true), (0, true), (8, false), (10, false) }, Waveform.Sawtooth, true, true, 1f, 303),
        MusicTheme.Road66 => new(116, 52, new[] { (0, false), (5, false), (0, false), (7, false) }, Waveform.Square, false, true, 0.85f, 404),
        _ => new(124, 57, new[] { (0, false), (7, false), (9, true), (5, false) }, Waveform.Square, true, true, 0.9f, 505),
    };

    /// <summary>Two passes through the progression, two bars a chord.</summary>
    const int BarsPerChord = 2, Passes = 2;

    public static float[] Compose(MusicTheme theme)
    {
        var score = ScoreOf(theme);
        float beat = 60f / score.Bpm;
        int bars = score.Chords.Length * BarsPerChord * Passes;
        int beatSamples = SoundKit.Samples(beat);
        var s = new float[beatSamples * 4 * bars];
        uint rng = score.Seed;

        for (int bar = 0; bar < bars; bar++)
        {
            var (step, minor) = score.Chords[bar / BarsPerChord % score.Chords.Length];
            int root = score.Root + step;
            int third = root + (minor ? 3 : 4), fifth = root + 7;
            int barStart = bar * 4 * beatSamples;
            bool secondPass = bar >= bars / 2;

            // Drums.
            for (int b = 0; b < 4; b++)
            {
                int at = barStart + b * beatSamples;
                if (score.FourOnFloor || b % 2 == 0) Kick(s, at, score.Drive);
                if (b % 2 == 1) Snare(s, at, score.Drive, (uint)(bar * 4 + b));
                if (score.Hats)
                    for (int h = 0; h < 2; h++)
                        SoundKit.Noise(s, at + h * beatSamples / 2, 0.05f, h == 0 ? 0.07f : 0.045f, 60f, 0.9f, (uint)(7000 + bar * 8 + b * 2 + h), highPass: true, wrap: true);
            }

            // Bass: eighths on the root, jumping an octave on the off-beats.
            for (int e = 0; e < 8; e++)
            {
                int note = root - 24 + (e % 2 == 1 && score.Drive > 0.8f ? 12 : 0);
                SoundKit.Note(s, barStart + e * beatSamples / 2, SoundKit.Midi(note), beat * 0.48f, Waveform.Sawtooth,
                    0.22f * score.Drive, attack: 0.004f, decay: 5f, wrap: true);
            }

            // Pad: the chord held across the bar.
            foreach (int n in new[] { root - 12, third - 12, fifth - 12 })
                SoundKit.Note(s, barStart, SoundKit.Midi(n), beat * 4.2f, Waveform.Triangle, 0.07f, attack: 0.25f, decay: 0.4f, wrap: true);

            // Lead: sixteenths through the chord tones, in a pattern that changes every bar; sparser in the first pass.
            int[] tones = { root, third, fifth, root + 12, third + 12 };
            for (int q = 0; q < 16; q++)
            {
                rng = rng * 1664525u + 1013904223u;
                bool play = secondPass ? (rng >> 28) < 11 : (q % 2 == 0 && (rng >> 28) < 10);
                if (!play) continue;
                int tone = tones[(int)((rng >> 16) % (uint)tones.Length)];
                SoundKit.Note(s, barStart + q * beatSamples / 4, SoundKit.Midi(tone), beat * 0.5f, score.Lead,
                    0.15f, attack: 0.003f, decay: 8f, wrap: true);
            }
        }

        SoundKit.LowPass(s, 0.7f, wrap: true);
        return SoundKit.Normalise(s, 0.55f);
    }

    static void Kick(float[] s, int at, float drive) =>
        SoundKit.Note(s, at, 125f, 0.22f, Waveform.Sine, 0.55f * drive + 0.15f, attack: 0.001f, decay: 14f, glideTo: 42f, wrap: true);

    static void Snare(float[] s, int at, float drive, uint seed)
    {
        SoundKit.Noise(s, at, 0.18f, 0.22f * drive, 22f, 0.6f, 9000 + seed, wrap: true);
        SoundKit.Note(s, at, 190f, 0.1f, Waveform.Triangle, 0.12f * drive, attack: 0.001f, decay: 30f, wrap: true);
    }
}
