using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Friends.Domain;

/// <summary>What the game system calls of the friends module.</summary>
[GameLoopPlace(Initialize = 180, Dispose = 510)]
public interface IFriendsGameService : IGameInitializable, IGameDisposable
{
}
