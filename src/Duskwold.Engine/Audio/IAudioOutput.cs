namespace Duskwold.Engine.Audio;

/// <summary>
/// A sound device that plays clips: each play gets a voice number. The audio layer calls it only while
/// <see cref="IsAvailable"/>; without a device nothing is ever played.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip; gives a voice id (negative when it could not start).</summary>
    int Play(AudioClip clip, float volume, float pitch);

    void Stop(int voice);

    void SetVolume(int voice, float volume);
}
