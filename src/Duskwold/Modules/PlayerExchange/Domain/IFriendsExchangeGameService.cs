using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>What the game system calls of the friends-exchange module.</summary>
[GameLoopPlace(Initialize = 320, Dispose = 380)]
public interface IFriendsExchangeGameService : IGameInitializable, IGameDisposable
{
}
