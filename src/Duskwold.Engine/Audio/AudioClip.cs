namespace Duskwold.Engine.Audio;

/// <summary>A mono sound in memory: samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 22050;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : DefaultSampleRate;

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
