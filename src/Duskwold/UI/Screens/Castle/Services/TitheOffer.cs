using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>Shows the tithe when nothing else holds the screen: the castle's own screen up (a way out of the castle
/// hides it first), no menu open or moving, no tutorial running (its hand would wait under the popup), no navigation
/// under way, no menu transition and no cinematic playing.</summary>
public sealed class TitheOffer : ITitheOffer
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private DiContainer _container = null!;

    // The castle's events are made with this offer and the tutorials and navigation read the castle, so these are
    // asked for when an offer is weighed, not when the offer is made.
    private T? Neighbour<T>() where T : class => _container.TryResolve<T>(out var found) ? found : null;

    /// <summary>Whether nothing holds the screen now, so the tithe may show.</summary>
    public bool IsScreenFree =>
        _uiSystem.MainMenu is { IsVisible: true } && _uiSystem.TopmostMenu == null && !_uiSystem.IsTransitioning
        && Neighbour<ITutorialsSystem>()?.IsAnyTutorialRunning != true && Neighbour<INavigationService>()?.IsNavigating != true
        && Neighbour<IMenuTransitionService>()?.IsTransitioning != true && Neighbour<ICinematicService>()?.IsPlayingAnyCinematic != true;

    public bool Offer(int days)
    {
        if (days < 1 || !IsScreenFree || _uiSystem.GetMenuController<TithePopupController>() is not { } popup)
        {
            return false;
        }
        popup.ShowMenu(days);
        return true;
    }
}
