using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// Shows the picker loading, then the cards once the friend's inventory is known; a failed fetch leaves it loading.
/// Only the last opening's answer is shown: one that comes after the picker was opened again (for the other side or
/// another friend) would put the wrong side's cards under its title.
/// </summary>
public sealed class SelectCardPopupController(SelectCardPopup menu) : DuskwoldMenuController<SelectCardPopup>(menu)
{
    [Inject] private ICardsUIModelsService _cards = null!;

    private int _opening;

    public void ShowMenu(bool isOwnCards, string friendId, ICardSelectionListener listener)
    {
        var opening = ++_opening;
        menu.SetListener(listener);
        menu.SetData(_cards.GetLoadingPopupModel(isOwnCards));
        _cards.GetPopupModel(isOwnCards, friendId, model =>
        {
            if (opening == _opening)
                menu.SetData(model);
        }, code => FrameworkLog.Error("error select card popup model " + code));
        ShowMenu();
    }
}
