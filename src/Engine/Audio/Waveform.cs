/*
 * Picks the cycle shape AudioSynth computes from phase; unmatched values become sine.
 */
namespace FourLanes.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}
