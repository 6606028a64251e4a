using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.UseCases;

/// <summary>The game loop's handle on the notifications: initialised, ticked and disposed with the game.</summary>
public sealed class NotificationsGameUseCases(INotificationsService notifications) : INotificationsGameService
{
    public void Initialize() => notifications.Initialize();

    public void Dispose() => notifications.Dispose();

    public void Tick(float deltaTime) => notifications.Tick(deltaTime);
}
