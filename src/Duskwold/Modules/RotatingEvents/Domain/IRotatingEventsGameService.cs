using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>What the game system calls of the rotating-events module.</summary>
public interface IRotatingEventsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
