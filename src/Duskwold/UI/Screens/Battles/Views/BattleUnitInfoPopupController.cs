using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// Opens the unit information for the battle being prepared or fought (outside a battle, as an event battle fields the
/// unit, with the forge's and the artifacts' skills), or for a battle of a kind the caller names (a dungeon's, with its
/// blessings), with the unit's figure shown alone in the preview; an id the catalogue lacks opens nothing. An
/// upgrade's go button leads to its source: the building that sells the improvement, the event's spin, or the
/// hero's popup with the skill chosen (the popup already open under this one is returned to).
/// </summary>
public sealed class BattleUnitInfoPopupController : DuskwoldMenuController<BattleUnitInfoPopup>
{
    [Inject] private IBattlesUIService _battlesUIService = null!;
    [Inject] private IBattleUIModelsService _battleModelsService = null!;
    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private Log _log = null!;

    public BattleUnitInfoPopupController(BattleUnitInfoPopup menu) : base(menu) => menu.SetListener(OnGoToSourceButtonClicked);

    public void ShowMenu(string unitId, bool isAlly)
    {
        var context = _battleModelsService.CurrentBattleContext;
        ShowMenu(unitId, isAlly, context.BattleType == eBattleType.Unknown ? new BattleContext(eBattleType.Event, "", null) : context);
    }

    public void ShowMenu(string unitId, bool isAlly, BattleContext context)
    {
        if (_battlesUIService.GetUnitInfoUIModel(unitId, isAlly, context) is not { } model)
        {
            // A link in a text may name any unit; one the catalogue lacks has nothing to show.
            _log.Warning("#BATTLES# No unit information for " + unitId + ": the unit catalogue has no such unit");
            return;
        }
        _battlesUIService.SetUnitRender(model.BaseUnit);
        menu.LookAtFigure(_battlesUIService.UnitRenderPoint);
        menu.SetData(model);
        ShowMenu();
    }

    public void OnGoToSourceButtonClicked(IUnitUpgradeUIModel model)
    {
        switch (model.NavigationMenuId)
        {
            case UnitUpgradeUIModel.BUILDING:
                _navigation.NavigateToBuilding(model.NavigationExtra1 ?? "");
                break;
            case UnitUpgradeUIModel.ROTATING_EVENTS_SPIN:
                _navigation.NavigateToRotatingEventsSpinMenu();
                break;
            case UnitUpgradeUIModel.HERO:
                GoToHeroSkill(model.NavigationExtra1 ?? "", model.NavigationExtra2 ?? "");
                break;
            default:
                _log.Error("unhandled menuId: " + model.NavigationMenuId);
                break;
        }
    }

    private void GoToHeroSkill(string heroId, string skillId)
    {
        if (_uiSystem.GetMenuController<HeroPopupController>() is not { } hero) return;
        if (_uiSystem.MenusStack.Contains(hero.View))
        {
            HideMenu().AppendCallback(() =>
            {
                if (_uiSystem.TopmostMenu == hero.View) hero.OnSkillSelected(skillId);
            });
            return;
        }
        hero.ShowMenu(heroId, eHeroTask.battle).AppendCallback(() => hero.OnSkillSelected(skillId));
    }
}
