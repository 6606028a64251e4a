using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared;

/// <summary>Picks a random clip for its audio source when enabled; playback restarts only when it was playing.</summary>
public sealed class RandomizeSound : SceneComponent
{
    public AudioClip[] _clips = [];
    public bool _onEnable = true;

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
        source.Clip = _clips.GetRandom();
        if (wasPlaying)
        {
            source.Play();
        }
    }
}
