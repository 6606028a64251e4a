using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Chests.Domain;

/// <summary>What the game system calls of the chests module.</summary>
[GameLoopPlace(Initialize = 450, Dispose = 240)]
public interface IChestsGameService : IGameInitializable, IGameDisposable
{
}
