using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Notifications.Domain;

/// <summary>What the game system calls of the in-game notifications module.</summary>
public interface INotificationsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
