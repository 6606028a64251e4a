using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// Opens the hero popup on a hero for a task and passes its presses to the heroes' UI service. It never refreshes
/// the popup after an action itself: a step the roster takes comes back through the hero events.
/// </summary>
public sealed class HeroPopupController(HeroPopup menu) : DuskwoldMenuController<HeroPopup>(menu), IHeroPopupEventsListener, IHeroSkillWidgetListener,
    IHeroRefreshMenu
{
    [Inject] private IHeroesUIService _heroes = null!;
    [Inject] private IBattleUnitPopup _unitPopup = null!;

    private string _heroId = "";
    private eHeroTask _task;

    public string HeroId => _heroId;

    public Sequence ShowMenu(string heroId, eHeroTask task)
    {
        (_heroId, _task) = (heroId, task);
        return ShowMenu();
    }

    protected override void PreShowInternal()
    {
        _heroes.TryDismissNotifications(_heroId);
        _heroes.ForgetHero(_heroId);
        menu.SetListener(this);
        menu.SetData(_heroId, _task);
    }

    public void OnLevelUpHeroButtonClicked(string heroId) => _ = _heroes.TryLevelUpHero(heroId);

    public void OnTierUpHeroButtonClicked(string heroId) => _ = _heroes.TryTierUpHero(heroId);

    public void OnBattleInfoButtonPressed(string unitId) => _unitPopup.ShowBattleUnitPopup(unitId, true);

    public void OnSkillSelected(string skillId)
    {
        menu.Skills!.OnSkillSelected(skillId);
        menu.RefreshRelevantCurrencies();
    }

    public void TryLevelUpHeroSkill(string heroId, string skillId) => _heroes.TryLevelUpHeroSkill(heroId, skillId);

    public void OnHeroUnlocked(string heroId)
    {
        if (heroId == _heroId)
        {
            menu.Refresh();
            menu.AnimateTierUp();
        }
    }

    public void OnHeroLeveledUp(string heroId)
    {
        if (heroId == _heroId)
        {
            menu.Refresh();
            menu.ShowStatsUp(eHeroStatsUpType.LEVEL_UP);
        }
    }

    public void OnHeroTierUp(string heroId)
    {
        OnHeroUnlocked(heroId);
        if (heroId == _heroId)
        {
            menu.ShowStatsUp(eHeroStatsUpType.TIER_UP);
        }
    }

    public void OnHeroRestChanged(string heroId)
    {
        if (heroId == _heroId)
        {
            menu.Refresh();
            // the countdown is read every frame only while the hero rests: its end would leave the last second up
            menu.RefreshStateText();
        }
    }

    public void OnHeroSkillLeveledUp(string skillId)
    {
        menu.Refresh();
        menu.Skills!.PlayLevelUpAnimation(skillId);
    }
}
