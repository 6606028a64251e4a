namespace Duskwold.Engine.Audio;

/// <summary>Sounds made in code: tones with a glide and an attack/decay envelope, chords, arpeggios and noise bursts.</summary>
public static class AudioSynth
{
    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>, shaped by a short attack and an exponential decay.</summary>
    public static AudioClip Tone(string name, float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, int seed = 1)
    {
        int rate = AudioClip.DefaultSampleRate;
        int count = Math.Max(1, (int)(seconds * rate));
        var samples = new float[count];
        var random = new Random(seed);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)rate, progress = i / (float)count;
            double frequency = startHz + (endHz - startHz) * progress;
            phase += frequency / rate;
            float envelope = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-4f * progress);
            samples[i] = volume * envelope * Sample(wave, phase, random);
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Notes one after another (frequencies in Hz), each <paramref name="noteSeconds"/> long.</summary>
    public static AudioClip Arpeggio(string name, IReadOnlyList<float> notes, float noteSeconds, Waveform wave = Waveform.Triangle, float volume = 0.4f)
    {
        var parts = notes.Select((hz, i) => Tone(name, hz, hz, noteSeconds, wave, volume, seed: i + 1).Samples).ToArray();
        return new AudioClip(name, parts.SelectMany(p => p).ToArray());
    }

    /// <summary>Several clips played together, mixed and kept in range.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int length = clips.Max(c => c.Samples.Length);
        var samples = new float[length];
        foreach (var clip in clips)
            for (int i = 0; i < clip.Samples.Length; i++) samples[i] += clip.Samples[i];
        float peak = samples.Max(MathF.Abs);
        if (peak > 1f)
            for (int i = 0; i < length; i++) samples[i] /= peak;
        return new AudioClip(name, samples);
    }

    private static float Sample(Waveform wave, double phase, Random random)
    {
        double cycle = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Square => cycle < 0.5 ? 1f : -1f,
            Waveform.Triangle => (float)(4 * Math.Abs(cycle - 0.5) - 1),
            Waveform.Saw => (float)(2 * cycle - 1),
            Waveform.Noise => (float)(random.NextDouble() * 2 - 1),
            _ => (float)Math.Sin(2 * Math.PI * phase),
        };
    }
}
