namespace Duskwold.Engine.Backends;

/// <summary>
/// The sound device. When <see cref="IsAvailable"/> is false (no device on the machine) the audio layer stays
/// silent and never calls playback.
/// </summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }
}
