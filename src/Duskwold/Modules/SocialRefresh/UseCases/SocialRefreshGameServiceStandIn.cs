using Duskwold.Framework.Shared;
using Duskwold.Modules.SocialRefresh.Domain;

namespace Duskwold.Modules.SocialRefresh.UseCases;

/// <summary>Holds the place of the social-refresh module until it is built.</summary>
public sealed class SocialRefreshGameServiceStandIn() : GameServiceStandIn("the social-refresh module"), ISocialRefreshGameService;
