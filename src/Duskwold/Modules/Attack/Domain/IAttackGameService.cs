using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>What the game system calls of the raids module.</summary>
[GameLoopPlace(Initialize = 170, Dispose = 520)]
public interface IAttackGameService : IGameInitializable, IGameDisposable
{
}
