namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Shows the building's menu (or refreshes it), closing what is in the way.</summary>
public interface INavigateToBuildingService
{
    Task Navigate(string buildingId, CancellationToken cancellation);
}
