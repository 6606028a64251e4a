using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>The way the other screens (a text's unit link, the hero popup) open a unit's battle information.</summary>
public sealed class BattleUnitPopup : IBattleUnitPopup
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowBattleUnitPopup(string unitId, bool playerSide) => _uiSystem.GetMenuController<BattleUnitInfoPopupController>()?.ShowMenu(unitId, playerSide);

    public void ShowBattleUnitPopup(string unitId, bool playerSide, BattleContext context) =>
        _uiSystem.GetMenuController<BattleUnitInfoPopupController>()?.ShowMenu(unitId, playerSide, context);
}
