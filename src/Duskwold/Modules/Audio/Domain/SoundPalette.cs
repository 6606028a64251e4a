using Duskwold.Engine.Audio;

namespace Duskwold.Modules.Audio.Domain;

/// <summary>
/// The game's one palette of sound: a medieval village's instruments (a lute's pluck, a harp, hand bells, a wooden
/// knock, a frame drum, a recorder and a drone, and soft bands of noise for swishes and rumbles), and the loudness
/// every effect is brought to. Every sound of the game, its effects and its songs, is made of these, so they all
/// belong together; the screens and the content that make clips of their own make them here too.
/// </summary>
public static class SoundPalette
{
    /// <summary>How loud every effect sounds (<see cref="AudioSynth.Loudness"/>): one click as loud as one fanfare.</summary>
    public const float EffectLoudness = 0.135f;

    /// <summary>How loud the songs sound: under the effects, so a tap is heard over the music.</summary>
    public const float SongLoudness = 0.105f;

    /// <summary>How loud the weather's sound is: a bed under the songs.</summary>
    public const float AmbienceLoudness = 0.05f;

    /// <summary>The most an effect's or a song's sample may reach: room for a click, a menu's opening and the song at
    /// once before the device clips.</summary>
    public const float MaxPeak = 0.45f;

    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The pitch of a note written as a name and an octave ("D5", "F#4"; A4 is 440 Hz).</summary>
    public static float Hz(string note)
    {
        var octaveAt = note.Length - 1;
        var semitone = Array.IndexOf(NoteNames, note[..octaveAt]);
        if (semitone < 0 || !char.IsAsciiDigit(note[octaveAt]))
        {
            throw new ArgumentException("not a note: " + note, nameof(note));
        }
        return Hz(semitone + 12 * (note[octaveAt] - '0') - 57);
    }

    /// <summary>The pitch <paramref name="semitonesFromA4"/> semitones from A4.</summary>
    public static float Hz(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static AudioClip Lute(float hz, float seconds = 0.5f, int seed = 1) => AudioSynth.Pluck("", hz, seconds, 0.5f, 0.25f, seed);

    public static AudioClip Harp(float hz, float seconds = 0.8f, int seed = 1) => AudioSynth.Pluck("", hz, seconds, 0.5f, 0.75f, seed);

    public static AudioClip Bell(float hz, float seconds = 0.6f) => AudioSynth.Bell("", hz, seconds);

    public static AudioClip Recorder(float hz, float seconds) =>
        AudioSynth.Sustain("", hz, seconds, 0.5f, attack: 0.03f, release: Math.Min(0.06f, seconds / 3f), vibrato: 0.004f, 1f, 0.3f, 0.1f);

    public static AudioClip Drone(float hz, float seconds) =>
        AudioSynth.Sustain("", hz, seconds, 0.5f, attack: Math.Min(1f, seconds / 4f), release: Math.Min(1f, seconds / 4f), vibrato: 0f, 1f, 0.4f, 0.15f);

    /// <summary>A tap on wood, about <paramref name="hz"/>.</summary>
    public static AudioClip Knock(float hz, float seconds = 0.07f, int seed = 1) =>
        AudioSynth.Mix("", AudioSynth.Noise("", seconds, hz * 0.5f, hz * 2.5f, 0.35f, seed: seed), AudioSynth.Tone("", hz, hz * 0.8f, seconds, Waveform.Sine, 0.5f));

    /// <summary>A frame drum: a low thump falling to <paramref name="hz"/> with the skin's slap over it.</summary>
    public static AudioClip Tabor(float hz = 110f, float seconds = 0.35f, int seed = 1) =>
        AudioSynth.Mix("", AudioSynth.Tone("", hz * 1.6f, hz, seconds, Waveform.Sine, 0.6f), AudioSynth.Noise("", 0.06f, 300f, 3000f, 0.2f, seed: seed));

    /// <summary>Air moving: a swell of noise between two pitches (high for a flick, low for a sweep).</summary>
    public static AudioClip Swish(float seconds, float lowHz, float highHz, int seed = 1) =>
        AudioSynth.Noise("", seconds, lowHz, highHz, 0.4f, attack: seconds * 0.4f, seed: seed);

    /// <summary>The weather's steady sound, 4 s of noise that loops without a seam: rain high, wind low.</summary>
    public static AudioClip Weather(string name, float lowHz, float highHz, int seed = 1) =>
        AudioSynth.Normalised(AudioSynth.NoiseLoop(name, 4f, lowHz, highHz, seed: seed), AmbienceLoudness, MaxPeak);

    /// <summary>The night's crickets, 4 s that loop: two of them chirping in threes, one farther off and higher.</summary>
    public static AudioClip Crickets(string name)
    {
        var parts = new List<Placed>();
        foreach (var (hz, start, gain) in new[] { (4200f, 0.2f, 0.7f), (4700f, 0.5f, 0.4f) })
        {
            for (var chirp = 0; chirp < 6; chirp++)
            {
                for (var pulse = 0; pulse < 3; pulse++)
                {
                    parts.Add(new Placed(AudioSynth.Tone("", hz, hz * 0.97f, 0.018f, Waveform.Sine, 0.6f), start + chirp * 0.62f + pulse * 0.045f, gain));
                }
            }
        }
        return AudioSynth.Arrange(name, 4f, parts, AmbienceLoudness, MaxPeak);
    }

    /// <summary>An owl far off: a long hoot, then two short ones, a little lower.</summary>
    public static AudioClip Owl(string name) =>
        AudioSynth.Arrange(name, 1.6f, [new Placed(Recorder(Hz("E4"), 0.45f), 0.05f), new Placed(Recorder(Hz("C#4"), 0.25f), 0.7f), new Placed(Recorder(Hz("C#4"), 0.45f), 1.0f)],
            AmbienceLoudness * 1.5f, MaxPeak);

    /// <summary>Earth and stone moving: low noise over a falling thump.</summary>
    public static AudioClip Rumble(float seconds, int seed = 1) =>
        AudioSynth.Mix("", AudioSynth.Noise("", seconds, 30f, 260f, 0.6f, attack: 0.01f, seed: seed), AudioSynth.Tone("", 90f, 45f, seconds, Waveform.Sine, 0.5f));

    /// <summary>Metal on metal or stone: a short high bell with a glint of noise.</summary>
    public static AudioClip Clink(float hz, int seed = 1) =>
        AudioSynth.Mix("", Bell(hz, 0.18f), AudioSynth.Noise("", 0.03f, 3000f, 9000f, 0.2f, seed: seed));

    /// <summary>Notes one after another on one instrument, <paramref name="step"/> seconds apart, from <paramref name="at"/>.</summary>
    public static IEnumerable<Placed> Run(Func<float, AudioClip> instrument, float step, float at, float gain, params string[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            yield return new Placed(instrument(Hz(notes[i])), at + i * step, gain);
        }
    }

    /// <summary>An effect: the parts laid out over <paramref name="seconds"/>, brought to the palette's loudness.</summary>
    public static AudioClip Effect(string name, float seconds, IEnumerable<Placed> parts) =>
        AudioSynth.Arrange(name, seconds, parts, EffectLoudness, MaxPeak);

    public static AudioClip Effect(string name, float seconds, params Placed[] parts) => Effect(name, seconds, (IEnumerable<Placed>)parts);

    /// <summary>Something won: a harp running up the notes, <paramref name="step"/> apart, to a bell on the top one.</summary>
    public static AudioClip Flourish(string name, float step, params string[] notes) =>
        Effect(name, step * notes.Length + 0.6f, [.. Run(h => Harp(h, 0.6f), step, 0f, 0.8f, notes), new Placed(Bell(Hz(notes[^1]), 0.6f), step * (notes.Length - 1), 0.6f)]);
}
