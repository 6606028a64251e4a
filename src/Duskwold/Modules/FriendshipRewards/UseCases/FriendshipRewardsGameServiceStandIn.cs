using Duskwold.Framework.Shared;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.Modules.FriendshipRewards.UseCases;

/// <summary>Holds the place of the friendship-rewards module until it is built.</summary>
public sealed class FriendshipRewardsGameServiceStandIn() : GameServiceStandIn("the friendship-rewards module"), IFriendshipRewardsGameService;
