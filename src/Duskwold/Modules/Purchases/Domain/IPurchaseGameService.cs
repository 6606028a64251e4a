using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>What the game system calls of the purchases module.</summary>
[GameLoopPlace(Initialize = 270, Dispose = 420)]
public interface IPurchaseGameService : IGameInitializable, IGameDisposable
{
}
