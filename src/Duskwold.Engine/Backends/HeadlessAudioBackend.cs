namespace Duskwold.Engine.Backends;

/// <summary>No sound device: the audio layer stays silent.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public void Dispose()
    {
    }
}
