using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>What the game system calls of the reward-animations module.</summary>
[GameLoopPlace(Initialize = 580, Dispose = 110)]
public interface ICurrencyRewardsGameService : IGameInitializable, IGameDisposable
{
}
