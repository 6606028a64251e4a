namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Scrolls the shop on top to a section and sub-section, given by their member names.</summary>
public interface INavigateToShopSectionService
{
    Task Navigate(string? shopSectionStr, string? shopSubSectionStr, string? id, CancellationToken cancellation);
}
