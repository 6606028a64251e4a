using Duskwold.Modules.Villagers.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Game.Loop;

/// <summary>
/// The walk system's job as the game loop runs it: set up with the frame's delta, completed, its events handed out and
/// started again for the next frame each tick, completed and reset when the game is disposed.
/// </summary>
// ticked last: the walks the features asked for this frame are posed before the frame is drawn
[GameLoopPlace(Initialize = 670, Tick = 270, Dispose = 20)]
[GameLoopAfter(typeof(IVillagersGameService))]
public sealed class UnitWalkJob : IGameInitializable, IGameTickable, IGameDisposable
{
    [Inject] private IUnitWalkSystem _walkSystem = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;

    public void Initialize() => _walkSystem.Initialize(_time.DeltaTime);

    public void Tick(float deltaTime)
    {
        _walkSystem.EndJob();
        _walkSystem.ProcessEvents();
        _walkSystem.StartJob(deltaTime);
    }

    public void Dispose()
    {
        _walkSystem.EndJob();
        _walkSystem.Reset();
    }
}
