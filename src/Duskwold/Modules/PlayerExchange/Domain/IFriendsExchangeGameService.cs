using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>What the game system calls of the friends-exchange module.</summary>
public interface IFriendsExchangeGameService : IGameInitializable, IGameDisposable
{
}
