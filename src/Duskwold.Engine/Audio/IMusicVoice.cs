namespace Duskwold.Engine.Audio;

/// <summary>One player of songs: the music channel cross-fades between two of them.</summary>
public interface IMusicVoice
{
    /// <summary>Starts the named clip from its beginning, once (the channel picks the next song when it ends).</summary>
    void Play(string clip);

    void Stop();

    /// <summary>0..1, the fade level; the mixer's "MusicVolume" applies on top.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>The clip last started, or null.</summary>
    string? Clip { get; }
}
