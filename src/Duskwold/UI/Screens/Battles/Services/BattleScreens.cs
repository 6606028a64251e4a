using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>What the battle asks of its screens: the battle menu, its refreshes, the unit information and the result popups.</summary>
public sealed class BattleScreens : IBattleScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IBattlesUIService _battles = null!;
    [Inject] private IBattleUnitPopup _unitPopup = null!;

    public void ShowBattleMenuInstantly() => Menu?.ShowMenuInstantly();

    public void RefreshBattleMenu() => Menu?.Refresh();

    public void RefreshStartBattleButton() => Menu?.RefreshStartBattleButton();

    public void OnVisualBattleStarted() => _uiSystem.PropagateToListeners<BattleMenuController>(m => m.OnVisualBattleStarted());

    public void ShowLazarusFx() => Menu?.ShowLazarusFx();

    public void ShowUnitInfo(string unitId, bool isAlly) => _unitPopup.ShowBattleUnitPopup(unitId, isAlly);

    public void ShowEventBattleResultPopup(bool won, BattleContext context) => _battles.ShowEventBattleResultPopup(won, context);

    public void ShowDungeonBattleResultPopup(bool won, BattleContext context) => _battles.ShowDungeonBattleResultPopup(won, context);

    private BattleMenuController? Menu => _uiSystem.GetMenuController<BattleMenuController>();
}
