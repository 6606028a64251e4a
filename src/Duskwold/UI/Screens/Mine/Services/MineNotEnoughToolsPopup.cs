/*
 * Asks a two-button question once a tool has run out; the answer comes back through a callback,
 * which opens the shop's mine section or leaves things as they are.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>Out of a tool: the two-button popup that offers the shop's mine tools, or closes.</summary>
public sealed class MineNotEnoughToolsPopup
{
    public const string PopupName = "NotEnoughMineToolsPopup";
    public const string Sheet = "UI";

    [Inject] private PopupLayer _popups = null!;
    [Inject] private INavigationUIService _navigation = null!;

    /// <summary>
    /// The texts are formatted anew at each call, and OnAnswered receives true for the shop button.
    /// </summary>
    public void Show() =>
        _popups.ShowQuestion(PopupName, _popups.FormatIn(Sheet, "UI_NOT_ENOUGH_MINE_TOOLS"), _popups.FormatIn(Sheet, "UI_NOT_ENOUGH_MINE_TOOLS_DESC"),
            _popups.FormatIn(Sheet, "UI_SHOP"), _popups.FormatIn(Sheet, "UI_CLOSE"), UiPalette.Premium, OnAnswered);

    private void OnAnswered(bool toTheShop)
    {
        if (toTheShop)
        {
            _navigation.NavigateToShop(eShopSection.Items, eShopSubSection.Mine, null);
        }
    }
}
