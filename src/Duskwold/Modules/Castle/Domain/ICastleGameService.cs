using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Castle.Domain;

/// <summary>What the game system calls of the castle module.</summary>
[GameLoopPlace(Initialize = 130, Tick = 60, Dispose = 560)]
public interface ICastleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
