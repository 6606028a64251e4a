using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Events;

namespace Duskwold.Engine.World.Music;

/// <summary>
/// The music manager's component: events triggered on its object go to its director, and it advances the director's
/// fades every frame on unscaled time (music goes on while the game is paused).
/// </summary>
public sealed class MusicManager(MusicDirector director) : SceneComponent, ICustomEventReceiver
{
    public MusicDirector Director { get; } = director;

    public void Receive(string eventName, params object?[] args) => Director.Receive(eventName, args);

    protected internal override void Update() => Director.Tick(SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f);
}
