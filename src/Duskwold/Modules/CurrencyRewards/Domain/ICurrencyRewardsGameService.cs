using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>What the game system calls of the reward-animations module.</summary>
public interface ICurrencyRewardsGameService : IGameInitializable, IGameDisposable
{
}
