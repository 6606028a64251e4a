/*
 * Plays and stops one AudioSource, either at once or by tweening its volume. Initialize has to
 * find the source first; without one, Play and Stop do nothing. Both end the running fade before
 * they act, so a fade-in and a fade-out don't drive the volume together.
 */
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>The weather's sound (rain, wind): the audio source of its own object, rising and falling over a few
/// seconds as its effect starts and ends, or at once.</summary>
public sealed class ClimateEffectSound : ClimateEffectElement
{
    [Inject] private EngineLoop _engine = null!;

    public float SoundFadeIn { get; set; } = 5f;
    public float SoundFadeOut { get; set; } = 5f;

    private AudioSource? _sound;
    private Tweener<float>? _fade;

    public override void Initialize() => _sound = SceneObject.GetComponent<AudioSource>();

    public override void Dispose() => KillFade();

    public override void Play(bool instant)
    {
        if (_sound is not { } sound) return;
        KillFade();
        if (instant)
        {
            sound.Volume = 1f;
            sound.Play();
            return;
        }
        // Silenced before it starts, so the source is not heard at its earlier volume before the
        // fade begins.
        sound.Volume = 0f;
        sound.Play();
        _fade = _engine.Tweens.To(() => sound.Volume, v => sound.Volume = v, 1f, SoundFadeIn);
    }

    public override void Stop(bool instant)
    {
        if (_sound is not { } sound) return;
        KillFade();
        if (instant)
        {
            sound.Stop();
            return;
        }
        // The fade starts from the current volume: a Stop when a fade-in has reached 0.4 goes from
        // 0.4 to 0, still over the full SoundFadeOut. The source is stopped only when the tween
        // completes.
        _fade = _engine.Tweens.To(() => sound.Volume, v => sound.Volume = v, 0f, SoundFadeOut).OnComplete(sound.Stop);
    }

    private void KillFade()
    {
        _fade?.Kill();
        _fade = null;
    }
}
