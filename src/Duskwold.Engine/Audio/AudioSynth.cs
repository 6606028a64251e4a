namespace Duskwold.Engine.Audio;

/// <summary>
/// Sounds made in code: tones with a glide and a decay, plucked strings, struck bells, held tones, bands of noise,
/// and parts placed on a timeline. Every maker is deterministic (a seed where noise is involved), so a sound is
/// the same on every run and can be made on any thread.
/// </summary>
public static class AudioSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>, shaped by a short attack and an exponential decay.</summary>
    public static AudioClip Tone(string name, float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, int seed = 1)
    {
        int count = Count(seconds);
        var samples = new float[count];
        var random = new Random(seed);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate, progress = i / (float)count;
            double frequency = startHz + (endHz - startHz) * progress;
            phase += frequency / Rate;
            float envelope = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-4f * progress);
            samples[i] = volume * envelope * Sample(wave, phase, random);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// A plucked string (the Karplus–Strong loop: a burst of noise circulating through a delay of one period, softened
    /// on every pass). <paramref name="brightness"/> (0..1) is how much of the burst's high end the pluck keeps; the
    /// string dies away over <paramref name="seconds"/>.
    /// </summary>
    public static AudioClip Pluck(string name, float hz, float seconds, float volume = 0.5f, float brightness = 0.5f, int seed = 1)
    {
        int count = Count(seconds);
        var samples = new float[count];
        // the loop's softening adds half a sample of delay; the fraction left is taken by an all-pass, so high
        // strings are in tune too
        double exact = Rate / (double)Math.Clamp(hz, 20f, Rate / 4f) - 0.5;
        int period = Math.Max(2, (int)exact);
        float fraction = (float)(exact - period), allPass = (1 - fraction) / (1 + fraction);
        var line = new float[period];
        var random = new Random(seed);
        float smooth = Math.Clamp(brightness, 0.05f, 1f), previous = 0f;
        for (int i = 0; i < period; i++)
        {
            previous += smooth * ((float)(random.NextDouble() * 2 - 1) - previous);
            line[i] = previous;
        }
        RemoveOffset(line);
        float last = 0f, allPassIn = 0f, allPassOut = 0f, mean = 0f;
        for (int i = 0; i < count; i++)
        {
            int at = i % period;
            float current = line[at];
            float softened = 0.5f * (current + last);
            last = current;
            allPassOut = allPass * softened + allPassIn - allPass * allPassOut;
            allPassIn = softened;
            line[at] = 0.998f * allPassOut;
            // a slow high-pass keeps the string centred on 0 as it decays
            mean += 0.002f * (current - mean);
            samples[i] = volume * (current - mean) * MathF.Exp(-3f * i / count) * Fade(i, count);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>A struck bell: a few partials above <paramref name="hz"/>, the higher ones dying faster.</summary>
    public static AudioClip Bell(string name, float hz, float seconds, float volume = 0.5f)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 3.01f, 4.16f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.22f, 0.1f];
        int count = Count(seconds);
        var samples = new float[count];
        float total = 0;
        foreach (var level in levels) total += level;
        for (int p = 0; p < ratios.Length; p++)
        {
            double step = 2 * Math.PI * hz * ratios[p] / Rate;
            float decay = (3f + 2.5f * p) / Math.Max(0.01f, seconds), level = levels[p] / total;
            for (int i = 0; i < count; i++)
                samples[i] += level * MathF.Exp(-decay * i / Rate) * (float)Math.Sin(step * i);
        }
        for (int i = 0; i < count; i++) samples[i] *= volume * Math.Min(1f, i / (0.002f * Rate)) * Fade(i, count);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// A held tone: harmonics of <paramref name="hz"/> at the given levels (the first is the fundamental), a linear
    /// attack and release, and a gentle vibrato (a fraction of the pitch, at 5 Hz).
    /// </summary>
    public static AudioClip Sustain(string name, float hz, float seconds, float volume = 0.5f, float attack = 0.04f, float release = 0.08f, float vibrato = 0f, params float[] harmonics)
    {
        float[] levels = harmonics.Length > 0 ? harmonics : [1f];
        int count = Count(seconds);
        var samples = new float[count];
        float total = 0;
        foreach (var level in levels) total += Math.Abs(level);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            phase += hz * (1 + vibrato * MathF.Sin(2 * MathF.PI * 5f * t)) / Rate;
            float value = 0;
            for (int h = 0; h < levels.Length; h++) value += levels[h] * (float)Math.Sin(2 * Math.PI * (h + 1) * phase);
            float envelope = Math.Min(1f, Math.Min(t / Math.Max(attack, 1e-3f), (seconds - t) / Math.Max(release, 1e-3f)));
            samples[i] = volume * Math.Max(0f, envelope) * value / total;
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// A burst of noise between <paramref name="lowHz"/> and <paramref name="highHz"/> (gentle one-pole slopes), with
    /// an attack and an exponential decay; its loudest sample is <paramref name="volume"/>.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float lowHz, float highHz, float volume = 0.5f, float attack = 0.002f, int seed = 1)
    {
        int count = Count(seconds);
        var samples = BandNoise(count, lowHz, highHz, seed);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate, progress = i / (float)count;
            samples[i] *= Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-5f * progress) * Fade(i, count);
        }
        return Scaled(new AudioClip(name, samples, Rate), volume / Math.Max(1e-6f, Peak(samples)));
    }

    /// <summary>
    /// Steady noise between <paramref name="lowHz"/> and <paramref name="highHz"/> that loops without a seam: its
    /// last <paramref name="seamSeconds"/> are blended into its first, so the end runs on into the start. Its loudest
    /// sample is <paramref name="volume"/>.
    /// </summary>
    public static AudioClip NoiseLoop(string name, float seconds, float lowHz, float highHz, float volume = 0.5f, float seamSeconds = 0.25f, int seed = 1)
    {
        int count = Count(seconds), seam = Math.Clamp(Count(seamSeconds), 1, count);
        var noise = BandNoise(count + seam, lowHz, highHz, seed);
        var samples = new float[count];
        Array.Copy(noise, samples, count);
        for (int i = 0; i < seam; i++)
        {
            float w = i / (float)seam;
            samples[i] = noise[i] * w + noise[count + i] * (1f - w);
        }
        return Scaled(new AudioClip(name, samples, Rate), volume / Math.Max(1e-6f, Peak(samples)));
    }

    /// <summary>White noise through two gentle low passes at <paramref name="highHz"/> less what lies under
    /// <paramref name="lowHz"/>.</summary>
    private static float[] BandNoise(int count, float lowHz, float highHz, int seed)
    {
        var samples = new float[count];
        var random = new Random(seed);
        float high = Coefficient(highHz), low = Coefficient(lowHz);
        float lowPassed = 0, lowPassed2 = 0, floor = 0;
        for (int i = 0; i < count; i++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            lowPassed += high * (white - lowPassed);
            lowPassed2 += high * (lowPassed - lowPassed2);
            floor += low * (lowPassed2 - floor);
            samples[i] = lowPassed2 - floor;
        }
        return samples;
    }

    /// <summary>Several clips played together from their starts, kept in range.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var parts = new Placed[clips.Length];
        float seconds = 0;
        for (int i = 0; i < clips.Length; i++)
        {
            parts[i] = new Placed(clips[i], 0f);
            seconds = Math.Max(seconds, clips[i].Length);
        }
        return Arrange(name, seconds, parts);
    }

    /// <summary>
    /// Parts laid on a timeline <paramref name="seconds"/> long, each from its start time and at its gain; what runs
    /// past the end is cut, softly. A sum that would leave [-1, 1] is scaled back into it.
    /// </summary>
    public static AudioClip Arrange(string name, float seconds, IEnumerable<Placed> parts)
    {
        int count = Count(seconds);
        var samples = new float[count];
        foreach (var part in parts)
        {
            var source = part.Clip.Samples;
            int start = (int)(part.At * Rate);
            for (int i = Math.Max(0, -start); i < source.Length && start + i < count; i++)
                samples[start + i] += part.Gain * source[i];
        }
        for (int i = 0; i < count; i++) samples[i] *= Fade(i, count);
        float peak = Peak(samples);
        return peak > 1f ? Scaled(new AudioClip(name, samples, Rate), 1f / peak) : new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// As <see cref="Arrange(string, float, IEnumerable{Placed})"/>, then brought to a loudness as
    /// <see cref="Normalised"/> brings a clip, in the arrangement's own samples: a song's or an effect's whole length is
    /// not made twice (a song's is a megabyte or more, made and dropped for every one).
    /// </summary>
    public static AudioClip Arrange(string name, float seconds, IEnumerable<Placed> parts, float loudness, float maxPeak)
    {
        var arranged = Arrange(name, seconds, parts);
        return NormalGain(arranged, loudness, maxPeak) is { } gain ? Scaled(arranged, gain) : arranged;
    }

    /// <summary>The clip scaled so that its loudness (<see cref="Loudness"/>) is <paramref name="loudness"/>, its
    /// loudest sample kept at <paramref name="maxPeak"/> at most.</summary>
    public static AudioClip Normalised(AudioClip clip, float loudness, float maxPeak = 0.9f) =>
        NormalGain(clip, loudness, maxPeak) is { } gain ? Scaled(new AudioClip(clip.Name, (float[])clip.Samples.Clone(), clip.SampleRate), gain) : clip;

    /// <summary>The gain <see cref="Normalised"/> scales a clip by, or null for a silent clip, which stays as it is.</summary>
    private static float? NormalGain(AudioClip clip, float loudness, float maxPeak)
    {
        float measured = Loudness(clip);
        if (measured <= 1e-6f) return null;
        return Math.Min(loudness / measured, maxPeak / Math.Max(1e-6f, Peak(clip.Samples)));
    }

    /// <summary>How loud a clip sounds: the root mean square of its loudest 50 ms.</summary>
    public static float Loudness(AudioClip clip)
    {
        var samples = clip.Samples;
        int window = Math.Max(1, clip.SampleRate / 20);
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / Math.Min(window, Math.Max(1, samples.Length)));
    }

    /// <summary>The loudest sample's size.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    private static AudioClip Scaled(AudioClip clip, float gain)
    {
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return clip;
    }

    private static int Count(float seconds) => Math.Max(1, (int)(seconds * Rate));

    // 4 ms at each end, so no clip starts or stops with a click
    private static float Fade(int index, int count)
    {
        const int edge = Rate / 250;
        return Math.Min(1f, Math.Min(index, count - 1 - index) / (float)edge);
    }

    private static float Coefficient(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, Rate / 2f) / Rate);

    private static void RemoveOffset(float[] samples)
    {
        float mean = 0;
        foreach (var sample in samples) mean += sample;
        mean /= samples.Length;
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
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
