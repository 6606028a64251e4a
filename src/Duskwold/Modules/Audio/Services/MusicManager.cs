using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Events;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The music manager's component: events triggered on its object go to its director, and it advances the director's
/// fades every frame on unscaled time (music goes on while the game is paused).
/// </summary>
public sealed class MusicManager(MusicDirector director, Time time) : SceneComponent, ICustomEventReceiver
{
    public MusicDirector Director { get; } = director;

    public void Receive(string eventName, params object?[] args) => Director.Receive(eventName, args);

    protected override void Update() => Director.Tick(time.UnscaledDeltaTime);
}
