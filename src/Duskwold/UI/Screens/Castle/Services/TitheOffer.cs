using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>Shows the tithe when nothing else holds the screen: the castle's own screen up (a way out of the castle
/// hides it first), no menu open and no transition under way.</summary>
public sealed class TitheOffer : ITitheOffer
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public bool Offer(int days)
    {
        if (days < 1 || _uiSystem.MainMenu is not { IsVisible: true } || _uiSystem.TopmostMenu != null || _uiSystem.IsTransitioning
            || _uiSystem.GetMenuController<TithePopupController>() is not { } popup)
        {
            return false;
        }
        popup.ShowMenu(days);
        return true;
    }
}
