using Duskwold.Framework.Shared;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Modules.PlayerExchange.UseCases;

/// <summary>Holds the place of the friends-exchange module until it is built.</summary>
public sealed class FriendsExchangeGameServiceStandIn() : GameServiceStandIn("the friends-exchange module"), IFriendsExchangeGameService;
