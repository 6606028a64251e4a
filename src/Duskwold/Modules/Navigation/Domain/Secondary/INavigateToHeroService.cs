namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Opens the heroes menu and the hero's popup.</summary>
public interface INavigateToHeroService
{
    Task Navigate(string? heroId, CancellationToken cancellation);
}
