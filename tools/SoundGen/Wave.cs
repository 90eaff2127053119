/*
 * Names the waveforms Synth.Tone can compute; Noise takes its fallback arm.
 */
namespace Tools.SoundGen;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
