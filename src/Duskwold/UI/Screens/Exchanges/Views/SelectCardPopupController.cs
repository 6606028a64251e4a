using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>Shows the picker loading, then the cards once the friend's inventory is known; a failed fetch leaves it loading.</summary>
public sealed class SelectCardPopupController(SelectCardPopup menu) : DuskwoldMenuController<SelectCardPopup>(menu)
{
    [Inject] private ICardsUIModelsService _cards = null!;

    public void ShowMenu(bool isOwnCards, string friendId, ICardSelectionListener listener)
    {
        menu.SetListener(listener);
        menu.SetData(_cards.GetLoadingPopupModel(isOwnCards));
        _cards.GetPopupModel(isOwnCards, friendId, menu.SetData, code => FrameworkLog.Error("error select card popup model " + code));
        ShowMenu();
    }
}
