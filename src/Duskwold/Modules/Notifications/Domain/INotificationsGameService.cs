using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Notifications.Domain;

/// <summary>What the game system calls of the in-game notifications module.</summary>
[GameLoopPlace(Initialize = 640, Tick = 240, Dispose = 40)]
public interface INotificationsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
