using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Battles.Domain;

/// <summary>What the game system calls of the battles module.</summary>
[GameLoopPlace(Initialize = 540, Dispose = 150)]
public interface IBattlesGameService : IGameInitializable, IGameDisposable
{
}
