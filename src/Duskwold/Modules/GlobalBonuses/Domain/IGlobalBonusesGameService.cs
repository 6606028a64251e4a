using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>What the game system calls of the global-bonuses module.</summary>
[GameLoopPlace(Initialize = 430, Dispose = 260)]
public interface IGlobalBonusesGameService : IGameInitializable, IGameDisposable
{
}
