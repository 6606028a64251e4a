using Duskwold.Engine.Audio;

namespace Duskwold.Tests.Audio;

/// <summary>A voice that plays for ever unless the test ends its song.</summary>
internal sealed class FakeVoice : IMusicVoice
{
    public string? Clip { get; private set; }
    public bool IsPlaying { get; private set; }
    public float Volume { get; set; }

    public void Play(string clip)
    {
        Clip = clip;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void EndSong() => IsPlaying = false;
}
