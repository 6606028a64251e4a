using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>An ambient loop of certain hours (the crickets of the night): the audio source of its own object, rising
/// to its own volume as its hours begin and falling silent as they end.</summary>
public sealed class DayNightSound : DayNightElement
{
    [Inject] private EngineLoop _engine = null!;

    public float FadeInDuration { get; set; } = 1f;
    public float FadeOutDuration { get; set; } = 1f;

    /// <summary>The volume it rises to; below 0, the source's volume when first asked.</summary>
    public float OriginalVolume { get; set; } = -1f;

    private Tweener<float>? _fade;

    private AudioSource? Source
    {
        get
        {
            var source = SceneObject.GetComponent<AudioSource>();
            if (source != null && OriginalVolume < 0f) OriginalVolume = source.Volume;
            return source;
        }
    }

    public override bool IsValid => !SceneObject.IsDestroyed && Source != null;

    protected override void TurnOnInternal()
    {
        if (Source is not { } source) return;
        KillFade();
        if (SceneObject.ActiveInHierarchy && source.Enabled) source.Play();
        source.Volume = 0f;
        _fade = _engine.Tweens.To(() => source.Volume, v => source.Volume = v, OriginalVolume, FadeInDuration);
    }

    protected override void TurnOffInternal()
    {
        if (Source is not { } source) return;
        KillFade();
        _fade = _engine.Tweens.To(() => source.Volume, v => source.Volume = v, 0f, FadeOutDuration).OnComplete(source.Stop);
    }

    protected override void OnDisable() => KillFade();

    private void KillFade()
    {
        _fade?.Kill();
        _fade = null;
    }
}
