using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// Fills the roster from the heroes' UI models; a card opens its hero's popup, and so does navigation to a hero once
/// the roster shows; a hero's step refreshes the cards.
/// </summary>
public sealed class HeroesMenuController(HeroesMenu menu) : DuskwoldMenuController<HeroesMenu>(menu), IHeroRefreshMenu, IHeroesMenuNavigation
{
    [Inject] private IHeroesUIModelsService _models = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private IHeroesUIService _heroes = null!;

    private readonly List<IHeroUIModel> _shown = [];
    private int _unlockedCount;

    protected override void PreShowInternal()
    {
        var unlocked = _models.GetHeroesMenuUnlockedHeroes().ToList();
        var locked = _models.GetHeroesMenuLockedHeroes().ToList();
        _shown.Clear();
        _shown.AddRange(unlocked.Concat(locked));
        _unlockedCount = unlocked.Count;
        var cards = menu.SetData(_texts.Get("UI_HEROES"), unlocked, locked, _texts.Get("UI_UNDISCOVERED_HEROES"));
        foreach (var card in cards)
        {
            var heroId = card.HeroId;
            card.Button!.onClick.AddListener(() => OnHeroButtonClicked(heroId));
        }
    }

    /// <summary>The pressed hero's "new" badge goes at once, before its popup opens over the roster.</summary>
    public void OnHeroButtonClicked(string heroId)
    {
        _heroes.ForgetHero(heroId);
        RefreshNewIndicators();
        _uiSystem.GetMenuController<HeroPopupController>()?.ShowMenu(heroId, eHeroTask.any);
    }

    /// <summary>Looking at the roster is seeing its new heroes: every "new" mark goes as it closes.</summary>
    protected override void PreHideInternal()
    {
        base.PreHideInternal();
        _heroes.ForgetHeroes();
    }

    public void OnHeroUnlocked(string heroId) => RefreshCards();

    public void OnHeroLeveledUp(string heroId) => RefreshCards();

    public void OnHeroTierUp(string heroId) => RefreshCards();

    public void OnHeroRestChanged(string heroId) => RefreshCards();

    public void OnHeroSkillLeveledUp(string skillId) => RefreshCards();

    /// <summary>The unlocked heroes' "new" badges follow their marks; a locked hero has none to clear.</summary>
    private void RefreshNewIndicators()
    {
        for (var i = 0; i < _unlockedCount && i < menu.CardWidgets.Count; i++)
        {
            menu.CardWidgets[i].NewIndicator!.SetActive(_shown[i].IsNew);
        }
    }

    private void RefreshCards()
    {
        for (var i = 0; i < menu.CardWidgets.Count && i < _shown.Count; i++)
        {
            menu.CardWidgets[i].Refresh(_shown[i]);
        }
    }
}
