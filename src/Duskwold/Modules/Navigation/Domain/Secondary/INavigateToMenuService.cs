namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Brings the menu of that id to the front, or closes every menu for the any-main-menu id.</summary>
public interface INavigateToMenuService
{
    Task Navigate(string menuId, CancellationToken cancellation);
}
