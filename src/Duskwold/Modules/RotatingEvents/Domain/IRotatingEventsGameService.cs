using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>What the game system calls of the rotating-events module.</summary>
[GameLoopPlace(Initialize = 560, Tick = 200, Dispose = 130)]
public interface IRotatingEventsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
