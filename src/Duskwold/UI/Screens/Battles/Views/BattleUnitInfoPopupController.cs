using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Battles.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>Opens the unit information for the battle being prepared or fought; an id the catalogue lacks opens nothing.</summary>
public sealed class BattleUnitInfoPopupController(BattleUnitInfoPopup menu) : DuskwoldMenuController<BattleUnitInfoPopup>(menu)
{
    [Inject] private IBattlesUIService _battlesUIService = null!;
    [Inject] private IBattleUIModelsService _battleModelsService = null!;
    [Inject] private Log _log = null!;

    public void ShowMenu(string unitId, bool isAlly)
    {
        if (_battlesUIService.GetUnitInfoUIModel(unitId, isAlly, _battleModelsService.CurrentBattleContext) is not { } model)
        {
            // A link in a text may name any unit; one the catalogue lacks has nothing to show.
            _log.Warning("#BATTLES# No unit information for " + unitId + ": the unit catalogue has no such unit");
            return;
        }
        menu.SetData(model);
        ShowMenu();
    }
}
