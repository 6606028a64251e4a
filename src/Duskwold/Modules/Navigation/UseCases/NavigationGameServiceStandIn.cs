using Duskwold.Framework.Shared;
using Duskwold.Modules.Navigation.Domain;

namespace Duskwold.Modules.Navigation.UseCases;

/// <summary>Holds the place of the navigation module until it is built.</summary>
public sealed class NavigationGameServiceStandIn() : GameServiceStandIn("the navigation module"), INavigationGameService;
