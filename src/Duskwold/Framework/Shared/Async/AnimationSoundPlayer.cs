using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Plays clips from animation events through its object's audio source, when there is one.</summary>
public sealed class AnimationSoundPlayer : SceneComponent
{
    public void PlaySound(AudioClip clip) => GetComponent<AudioSource>()?.PlayOneShot(clip);
}
