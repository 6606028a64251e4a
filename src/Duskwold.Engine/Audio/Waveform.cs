/*
 * Picks how AudioSynth.Tone turns phase into a sample.
 */
namespace Duskwold.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>
    /// Ignores phase, so the tone's frequencies change nothing.
    /// </summary>
    Noise,
}
