using Duskwold.Framework.Shared;
using Duskwold.Modules.Navigation.Domain.Secondary;

namespace Duskwold.Modules.Navigation.UseCases;

/// <summary>
/// Holds the navigators' ports in a scene without screens to navigate to (the UI binds the real ones): every
/// navigation ends at once and nothing opens.
/// </summary>
public sealed class NavigatorsStandIn() : StandIn("the screens navigation leads to"),
    INavigateToBuildingService, INavigateToCastleRoomService, INavigateToMenuService, INavigateToShopSectionService,
    INavigateToMapMarkerService, INavigateToHeroService
{
    /// <summary>The building, menu and hero navigations: one id each.</summary>
    public Task Navigate(string? id, CancellationToken cancellation) => Done();

    public Task Navigate(string? roomId, string? improvementId, CancellationToken cancellation) => Done();

    public Task Navigate(string? shopSectionStr, string? shopSubSectionStr, string? id, CancellationToken cancellation) => Done();

    public void NavigateToMarker(string markerId, string? markerType) => Announce();

    private Task Done()
    {
        Announce();
        return Task.CompletedTask;
    }
}
