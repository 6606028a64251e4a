using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.UseCases;

/// <summary>Holds the place of the in-game notifications module until it is built.</summary>
public sealed class NotificationsGameServiceStandIn() : GameServiceStandIn("the in-game notifications module"), INotificationsGameService;
