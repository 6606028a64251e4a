namespace Duskwold.Engine.Audio;

/// <summary>
/// Plays one song at a time over two voices, cross-fading linearly: the old voice fades out while the new one fades
/// in over the same time. Driven by <see cref="Tick"/> with unscaled frame time.
/// </summary>
public sealed class MusicChannel(IMusicVoice first, IMusicVoice second)
{
    private IMusicVoice _current = first;
    private IMusicVoice _other = second;
    private float _fadeTime;
    private float _fadeElapsed;
    private float _fromOther;   // the fading-out voice's level when the fade began
    private bool _stopping;

    /// <summary>The song that plays or fades in; null when silent or fading to silence.</summary>
    public string? Song => _stopping || !_current.IsPlaying ? null : _current.Clip;

    public bool IsFading => _fadeElapsed < _fadeTime;

    /// <summary>True when the song that should be playing has ended by itself (the caller picks the next).</summary>
    public bool SongEnded => !_stopping && _current.Clip is not null && !_current.IsPlaying;

    /// <summary>Cross-fades to a clip; the same clip already playing is left alone.</summary>
    public void CrossFadeTo(string clip, float seconds)
    {
        if (!_stopping && _current.IsPlaying && _current.Clip == clip) return;
        (_current, _other) = (_other, _current);
        _fromOther = _other.IsPlaying ? _other.Volume : 0f;
        _current.Stop();
        _current.Volume = seconds > 0 ? 0f : 1f;
        _current.Play(clip);
        _stopping = false;
        Begin(seconds);
    }

    /// <summary>Fades the song out to silence.</summary>
    public void FadeOut(float seconds)
    {
        if (_stopping) return;
        _stopping = true;
        (_current, _other) = (_other, _current);
        _fromOther = _other.IsPlaying ? _other.Volume : 0f;
        _current.Stop();
        Begin(seconds);
    }

    public void Tick(float deltaTime)
    {
        if (!IsFading) return;
        _fadeElapsed = Math.Min(_fadeTime, _fadeElapsed + Math.Max(0, deltaTime));
        Apply();
    }

    private void Begin(float seconds)
    {
        _fadeTime = Math.Max(0, seconds);
        _fadeElapsed = 0;
        Apply();
    }

    private void Apply()
    {
        var t = _fadeTime > 0 ? _fadeElapsed / _fadeTime : 1f;
        if (!_stopping) _current.Volume = t;
        if (_other.IsPlaying)
        {
            _other.Volume = _fromOther * (1f - t);
            if (t >= 1f) _other.Stop();
        }
    }
}
