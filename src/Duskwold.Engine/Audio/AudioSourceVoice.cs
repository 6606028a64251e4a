
namespace Duskwold.Engine.Audio;

/// <summary>A music voice over an audio source on the music channel: the music director's cross-fades play through it.</summary>
public sealed class AudioSourceVoice(AudioSource source, AudioSystem audio) : IMusicVoice
{
    public string? Clip { get; private set; }

    public bool IsPlaying => source.IsPlaying;

    public float Volume
    {
        get => source.Volume;
        set => source.Volume = value;
    }

    /// <summary>Plays a clip by name once; an unknown name is logged by the audio system and plays nothing.</summary>
    public void Play(string clip)
    {
        Clip = clip;
        source.Channel = AudioSystem.MusicChannel;
        source.Clip = audio.GetClip(clip);
        source.Loop = false;
        source.Play();
    }

    public void Stop() => source.Stop();
}
