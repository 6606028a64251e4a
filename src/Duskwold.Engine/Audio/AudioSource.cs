using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Audio;

/// <summary>
/// Plays clips on a channel: <see cref="Play"/> (stop, then the clip from its start), one-shots that do not
/// interrupt it, pause, loop, volume and pitch. Its state follows engine time with or without a device.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    private AudioSystem? _system;
    private int _voice = -1;
    private double _elapsed;
    private bool _playing;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public string Channel { get; set; } = AudioSystem.EffectsChannel;

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    public bool IsPlaying => _playing;

    /// <summary>Its place among the sources its system tells of channel changes (-1: not listening).</summary>
    internal int ListeningSlot { get; set; } = -1;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_elapsed;

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _playing = true;
        _elapsed = 0;
        _voice = System?.Output?.Play(Clip, EffectiveVolume, Pitch) ?? -1;
    }

    /// <summary>
    /// Plays a clip once over whatever this source plays (the device lets it run out by itself). A one-shot that
    /// would be silent (a muted channel) is not started: it could never be heard, as the device cannot raise it later.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        float volume = EffectiveVolume * volumeScale;
        if (volume > 0f) System?.Output?.Play(clip, volume, Pitch);
    }

    public void Stop()
    {
        if (_voice >= 0) System?.Output?.Stop(_voice);
        _voice = -1;
        _playing = false;
        _elapsed = 0;
    }

    protected internal override void Update()
    {
        float dt = SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
        if (!IsPlaying || Clip == null) return;
        _elapsed += dt * Pitch;
        if (_elapsed < Clip.Length) return;
        if (Loop) Play();
        else Stop();
    }

    protected internal override void OnEnable()
    {
        System?.Listen(this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        System?.StopListening(this);
    }

    private AudioSystem? System => _system ??= SceneObject.Engine is { } engine ? engine.Audio : null;

    private float EffectiveVolume => _volume * (System?.Gain(Channel) ?? 1f);

    internal void OnChannelChanged(string channel)
    {
        if (channel == Channel) RefreshVolume();
    }

    private void RefreshVolume()
    {
        if (_voice >= 0) System?.Output?.SetVolume(_voice, EffectiveVolume);
    }
}
