using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Picks a random clip for its audio source when enabled; playback restarts only when it was playing.</summary>
public sealed class RandomizeSound : SceneComponent
{
    private AudioClip[] _clips = [];
    private bool _onEnable = true;

    [Inject] private RandomSources _random = null!;

    protected override void OnEnable()
    {
        if (_onEnable)
        {
            Randomize();
        }
    }

    public void Randomize()
    {
        if (GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        var wasPlaying = source.IsPlaying;
        source.Clip = _clips.GetRandom(_random.Engine);
        if (wasPlaying)
        {
            source.Play();
        }
    }
}
