using System.Globalization;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;

namespace Duskwold.TestSupport;

/// <summary>
/// A sound device that plays nothing and keeps everything the audio layer asks of it: each voice's clip, start,
/// pitch and volume changes, and its stop, stamped with the engine's time. It can mix what a real device would have
/// sounded over a span of time, and write that to a WAV file to be heard.
/// </summary>
public sealed class AudioRecorder : IAudioBackend, IAudioOutput
{
    private readonly List<Voice> _voices = [];

    /// <summary>One clip played: when it started, at what pitch, its volume over time, and when it was stopped.</summary>
    public sealed class Voice(int id, AudioClip clip, double start, float volume, float pitch)
    {
        public int Id { get; } = id;

        public AudioClip Clip { get; } = clip;

        public double Start { get; } = start;

        public float Pitch { get; } = pitch;

        /// <summary>The volume from each moment on, the first at the start.</summary>
        public List<(double At, float Volume)> Volumes { get; } = [(start, volume)];

        /// <summary>When it was stopped; null while it runs (it ends with its clip).</summary>
        public double? Stopped { get; set; }

        /// <summary>When it ends: stopped, or its clip run out at its pitch.</summary>
        public double End => Math.Min(Stopped ?? double.MaxValue, Start + Clip.Length / Pitch);

        public float VolumeAt(double time)
        {
            var volume = Volumes[0].Volume;
            foreach (var (at, level) in Volumes)
            {
                if (at > time) break;
                volume = level;
            }
            return volume;
        }

        /// <summary>Whether it can be heard at some moment: running then and above silence.</summary>
        public bool IsAudibleAt(double time) => time >= Start && time < End && VolumeAt(time) > 0f;
    }

    private double _sessionsBefore;

    /// <summary>The engine's time, read at every call (set once the engine is made).</summary>
    public Func<double> Clock { get; set; } = () => 0;

    /// <summary>The recording's time: the engine's, counted on across the engines closed before (a restarted game's
    /// time begins at 0 again).</summary>
    public double Now => _sessionsBefore + Clock();

    public bool IsAvailable => true;

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>The voices started from a count of voices on (a mark taken with <see cref="Voices"/>.Count).</summary>
    public IEnumerable<Voice> Since(int mark) => _voices.Skip(mark);

    /// <summary>Every call, one line each ("12.50 play ButtonClick at 1.00"), for a test's message.</summary>
    public IEnumerable<string> Lines => _voices.Select(v => string.Format(CultureInfo.InvariantCulture, "{0,8:0.00} play {1} at {2:0.00}{3}",
        v.Start, v.Clip.Name, v.Volumes[0].Volume, v.Stopped is { } stopped ? string.Format(CultureInfo.InvariantCulture, ", stopped at {0:0.00}", stopped) : ""));

    public int Play(AudioClip clip, float volume, float pitch)
    {
        _voices.Add(new Voice(_voices.Count, clip, Now, volume, pitch));
        return _voices.Count - 1;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { Stopped: null } playing) playing.Stopped = Now;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is not { } found) return;
        found.Volumes.Add((Now, volume));
    }

    /// <summary>The engine closes its device: what still plays stops, and the next engine's time counts on from here.</summary>
    public void Dispose()
    {
        var now = Now;
        foreach (var voice in _voices)
        {
            if (voice.End > now) voice.Stopped = now;
        }
        _sessionsBefore = now;
        Clock = () => 0;
    }

    /// <summary>What a device would have sounded from <paramref name="from"/> to <paramref name="to"/> seconds: every
    /// voice at its volume and pitch, summed (not limited: a sum past 1 is what would clip).</summary>
    public float[] Mix(double from, double to, int rate = AudioClip.DefaultSampleRate)
    {
        var mixed = new float[Math.Max(0, (int)((to - from) * rate))];
        foreach (var voice in _voices)
        {
            var samples = voice.Clip.Samples;
            for (var i = Math.Max(0, (int)((voice.Start - from) * rate)); i < mixed.Length; i++)
            {
                var time = from + i / (double)rate;
                if (time >= voice.End) break;
                var at = (time - voice.Start) * voice.Pitch * voice.Clip.SampleRate;
                var index = (int)at;
                if (index < 0 || index + 1 >= samples.Length) continue;
                var fraction = (float)(at - index);
                mixed[i] += voice.VolumeAt(time) * (samples[index] * (1 - fraction) + samples[index + 1] * fraction);
            }
        }
        return mixed;
    }

    /// <summary>Writes mono samples as a 16-bit WAV file.</summary>
    public static void WriteWav(string path, float[] samples, int rate = AudioClip.DefaultSampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples) writer.Write((short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }

    private Voice? Find(int voice) => voice >= 0 && voice < _voices.Count ? _voices[voice] : null;
}
