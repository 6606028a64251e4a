/*
 * Goes to a hero through the shared menu steps, checking the id and the controller before any menu
 * closes, so a missing one costs the player only an open tooltip.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Navigation.Domain.Secondary;
namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>Opens the heroes menu (closing the menus above it) and there the hero's popup.</summary>
public sealed class NavigateToHeroService : INavigateToHeroService
{
    public const string HeroesMenuId = "HERO_LIST";

    [Inject] private MenuNavigation _menus = null!;

    public async Task Navigate(string? heroId, CancellationToken cancellation)
    {
        _menus.HideTooltip();
        if (string.IsNullOrEmpty(heroId) || _menus.RequireController(HeroesMenuId) is not { } controller)
        {
            return;
        }

        if (!await _menus.HideMenusAbove(controller.View, cancellation))
        {
            return;
        }

        await controller.ShowMenu().AsTask(cancellation);
        // Cancellation is checked again because the wait may have ended by it; a controller
        // without IHeroesMenuNavigation leaves the list open with no hero popup.
        if (!cancellation.IsCancellationRequested && controller is IHeroesMenuNavigation heroes)
        {
            heroes.OnHeroButtonClicked(heroId);
        }
    }
}
