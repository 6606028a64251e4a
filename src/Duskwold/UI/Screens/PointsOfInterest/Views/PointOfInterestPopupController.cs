using Duskwold.Engine.Motion;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>
/// Opens an adventure's popup and carries out its presses: the hero pick, the option, start, gems, claim and dismiss.
/// The roster's news are broadcast to the open menus' controllers, so they are passed on to the popup, which decides
/// what to redraw.
/// </summary>
public sealed class PointOfInterestPopupController : DuskwoldMenuController<PointOfInterestPopup>, IPointOfInterestPopupEventsListener, IHeroRefreshMenu
{
    public const string DismissPopupName = "PoiDismissConfirmation";

    [Inject] private IPointsOfInterestUIService _poiService = null!;
    [Inject] private PointsOfInterestUIModelsService _modelsService = null!;
    [Inject] private IHeroesUIService _heroesUIService = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private Texts? _texts = null;

    public PointOfInterestPopupController(PointOfInterestPopup menu) : base(menu) => menu.Listener = this;

    /// <summary>Shows the adventure of that id; an id that names no adventure (logged) opens nothing.</summary>
    public void ShowMenu(string poiId)
    {
        if (_modelsService.GetAdventureModel(poiId) is not { } model) return;
        menu.SetData(model, _modelsService);
        ShowMenu();
        _poiService.TryIncrementEventPOIShown(poiId);
    }

    public void OnPoiSelectHeroButtonClicked(string? preselectedHeroId)
    {
        if (menu.Model is not { } model) return;
        _uiSystem.GetMenuController<HeroSelectionPopupController>()?.ShowMenu(eHeroSelectContext.PoI, model.Id,
            preselectedHeroId is { Length: > 0 } ? [preselectedHeroId] : [], 1, ids => OnHeroesSelected(model, ids));
    }

    /// <summary>A resting hero first offers to skip the rest; an option the new hero falls short of is unpicked.</summary>
    private void OnHeroesSelected(PoiAdventureUIModel model, IReadOnlyList<string> heroIds)
    {
        if (heroIds.Count == 0)
        {
            model.SelectedHeroId = null;
            menu.OnHeroSelected();
            return;
        }
        var heroId = heroIds[0];
        _heroesUIService.TrySelectHero(heroId, () =>
        {
            model.SelectedHeroId = heroId;
            if (model.SelectedOptionId is { } option && !_modelsService.IsOptionAvailableForHero(model.Id, option, heroId))
                model.SelectedOptionId = null;
            menu.OnHeroSelected();
        }, allowShopNavigation: true);
    }

    public void OnPoiOptionButtonClicked(PoiAdventureUIModel model, string optionId)
    {
        model.SelectedOptionId = optionId;
        menu.OnOptionSelected();
    }

    public void OnStartButtonClicked(PoiAdventureUIModel model) => _poiService.StartAdventure(model.Id, model.SelectedOptionId, model.SelectedHeroId);

    /// <summary>The popup goes before the claim shows its rewards: once the rewards menu stands over it, it could no
    /// longer be hidden, since menus close from the top down.</summary>
    public void OnPoiClaimOrCloseButtonClicked(PoiAdventureUIModel model)
    {
        var id = model.Id;
        HideMenu().OnComplete(() => _poiService.ClaimAdventure(id));
    }

    public void OnPoiAccelerateButtonClicked(PoiAdventureUIModel model) => _poiService.Accelerate(model.Id);

    public void OnDismissButtonClicked(PoiAdventureUIModel model) =>
        _popups.ShowQuestion(DismissPopupName, Text("UI_POI_DISMISS_CONFIRMATION_TITLE"), Text("UI_POI_DISMISS_CONFIRMATION_DESC"),
            Text("UI_ACCEPT"), Text("UI_CLOSE"), UiPalette.Danger, confirmed =>
            {
                if (!confirmed) return;
                _poiService.DismissAdventure(model.Id);
                HideMenu();
            });

    public void OnPoiClaimed()
    {
        if (!IsHiding) HideMenu();
    }

    public void OnHeroUnlocked(string heroId) => menu.OnHeroUnlocked(heroId);

    public void OnHeroLeveledUp(string heroId) => menu.OnHeroLeveledUp(heroId);

    public void OnHeroTierUp(string heroId) => menu.OnHeroTierUp(heroId);

    public void OnHeroRestChanged(string heroId) => menu.OnHeroRestChanged(heroId);

    public void OnHeroSkillLeveledUp(string skillId) => menu.OnHeroSkillLeveledUp(skillId);

    private string Text(string key) => _texts?.Get(key, "UI") ?? key;
}
