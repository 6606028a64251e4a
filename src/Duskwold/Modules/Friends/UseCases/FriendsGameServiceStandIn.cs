using Duskwold.Framework.Shared;
using Duskwold.Modules.Friends.Domain;

namespace Duskwold.Modules.Friends.UseCases;

/// <summary>Holds the place of the friends module until it is built.</summary>
public sealed class FriendsGameServiceStandIn() : GameServiceStandIn("the friends module"), IFriendsGameService;
