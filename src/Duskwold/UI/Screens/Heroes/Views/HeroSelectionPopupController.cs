using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// Opens the hero selection for a target and answers the caller once per opening: the picked ids after the popup
/// has hidden when the player accepted, else the cancel action, however it closed (cancel, cross, back key). A pick
/// goes through the heroes' selection flow (a hero seated elsewhere is asked to move) unless it was already chosen
/// when the popup opened. One pick replaces the other when only one may be chosen.
/// </summary>
public sealed class HeroSelectionPopupController(HeroSelectionPopup menu) : DuskwoldMenuController<HeroSelectionPopup>(menu), IHeroRefreshMenu
{
    [Inject] private IHeroesUIModelsService _models = null!;
    [Inject] private IHeroesUIService _heroes = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private PopupLayer _popups = null!;

    public const string UncompletedPartyPopupName = "HeroUncompletedPartyPopup";

    private eHeroSelectContext _context;
    private string _targetId = "";
    private IReadOnlyList<string> _preSelected = [];
    private int _selectableAmount = 1;
    private Action<IReadOnlyList<string>>? _onSelected;
    private Action? _onCancel;
    private IReadOnlyList<string>? _accepted;
    private HeroSelectPopupUIModel? _model;
    private readonly List<string> _picked = [];

    /// <summary>The heroes picked so far, in picking order.</summary>
    public IReadOnlyList<string> Picked => _picked;

    public Sequence ShowMenu(eHeroSelectContext context, string targetId, IReadOnlyList<string> selectedHeroIds, int selectableAmount,
        Action<IReadOnlyList<string>>? onSelected, Action? onCancel = null)
    {
        (_context, _targetId, _selectableAmount) = (context, targetId, Math.Max(1, selectableAmount));
        _preSelected = selectedHeroIds.Where(id => !string.IsNullOrEmpty(id)).ToList();
        (_onSelected, _onCancel, _accepted) = (onSelected, onCancel, null);
        return ShowMenu();
    }

    /// <summary>The title and the line under it name what the heroes are picked for.</summary>
    private void SetLabels()
    {
        string title;
        switch (_context)
        {
            case eHeroSelectContext.Castle:
            case eHeroSelectContext.PoI:
                title = _texts.Get("UI_HERO_SELECTION_TITLE");
                break;
            case eHeroSelectContext.Dungeon:
                title = _texts.Get("UI_HERO_SELECTION_DUNGEON_TITLE");
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "#HeroSelectionPopup# Context not handled: {0}", _context));
                title = "";
                break;
        }
        menu.TitleLabel!.Value = title;
        menu.HeroUsageLabel!.Value = _models.GetHeroUsage(_context, _targetId);
    }

    protected override void PreShowInternal()
    {
        SetLabels();
        menu.AcceptCaption!.Value = _texts.Get("UI_ACCEPT");
        menu.CancelCaption!.Value = _texts.Get("UI_CANCEL");
        _model = _models.GetHeroSelectPopupUIModel(_context, _targetId, _preSelected, _selectableAmount);
        var rows = menu.SetRows(_model.Models, _texts.Get("UI_HERO_SELECTION_EMPTY"));
        foreach (var row in rows)
        {
            var heroId = row.Model!.HeroUIModel.HeroId;
            row.Button!.onClick.AddListener(() => OnHeroPressed(heroId));
        }
        menu.SelectedPoolWidget!.SetListener(OnHeroPressed);
        menu.SelectedPoolWidget.SetData(_selectableAmount);
        _picked.Clear();
        menu.DescriptionWidget!.SetData(_targetId, "", _context);
        foreach (var id in _preSelected)
        {
            Toggle(id);
        }
        Refresh();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(menu.AcceptButton?.onClick, OnAccept);
        Subscriptions.Listen(menu.CancelButton?.onClick, OnCancel);
    }

    protected override void PostHideInternal()
    {
        base.PostHideInternal();
        var (accepted, onSelected, onCancel) = (_accepted, _onSelected, _onCancel);
        // each opening answers once: a second hide of the same opening finds both actions gone
        (_accepted, _onSelected, _onCancel) = (null, null, null);
        if (accepted != null)
        {
            onSelected?.Invoke(accepted);
        }
        else
        {
            onCancel?.Invoke();
        }
    }

    public void OnHeroPressed(string heroId)
    {
        var picked = _picked.Contains(heroId);
        if (_preSelected.Contains(heroId))
        {
            Toggle(heroId);
        }
        else if (_picked.Count < _selectableAmount || _selectableAmount < 2 || picked)
        {
            // a hero already picked is put back without asking: nothing moves until the player accepts
            if (picked)
            {
                Toggle(heroId);
            }
            else
            {
                _heroes.TrySelectHero(heroId, () => Toggle(heroId), allowShopNavigation: true);
            }
        }
        else
        {
            _uiSystem.LocalizeAndShowText("UI_CANT_SELECT_MORE_HEROES", HeroTexts.UiSheet);
        }
    }

    private void Toggle(string heroId)
    {
        if (_picked.Remove(heroId))
        {
            ShowPicks("");
            return;
        }
        if (menu.Rows.All(r => r.Model!.HeroUIModel.HeroId != heroId))
        {
            FrameworkLog.Error("No hero widget with ID " + heroId + " was found");
            return;
        }
        if (_selectableAmount < 2)
        {
            _picked.Clear();
        }
        else if (_picked.Count >= _selectableAmount)
        {
            _uiSystem.LocalizeAndShowText("UI_CANT_SELECT_MORE_HEROES", HeroTexts.UiSheet);
            return;
        }
        _picked.Add(heroId);
        ShowPicks(heroId);
    }

    /// <summary>The description reads the hero just picked (none after a put-back).</summary>
    private void ShowPicks(string chosenHeroId)
    {
        menu.DescriptionWidget!.SetData(_targetId, chosenHeroId, _context);
        Refresh();
    }

    /// <summary>The rows and the slots, which show the picks in picking order, as the heroes are now.</summary>
    private void Refresh()
    {
        foreach (var row in menu.Rows)
        {
            var heroId = row.Model!.HeroUIModel.HeroId;
            row.SetSelected(_picked.Contains(heroId));
            row.Refresh(_models.GetHeroStateText(heroId));
        }
        menu.SelectedPoolWidget!.SetWidgetsData(_picked.Select(id => menu.Rows.First(r => r.Model!.HeroUIModel.HeroId == id).Model!).ToList());
    }

    /// <summary>
    /// A dungeon's party of nobody is refused with the reason (it could not explore). A party with room left while a
    /// hero not busy elsewhere (free or resting) is still unpicked asks first: going back keeps the popup (so does
    /// closing the question), going on takes the picks made so far.
    /// </summary>
    private void OnAccept()
    {
        var ids = _picked.ToList();
        if (ids.Count == 0 && _context == eHeroSelectContext.Dungeon)
        {
            _uiSystem.LocalizeAndShowText("UI_EMPTY_PARTY", HeroTexts.UiSheet);
            return;
        }
        var morePossible = _model!.Models.Any(m => !ids.Contains(m.HeroUIModel.HeroId)
            && m.BusyState is not (eSelectBusyState.CASTLE_ROOM or eSelectBusyState.DUNGEON or eSelectBusyState.POI));
        if (morePossible && _selectableAmount > 1 && ids.Count < _selectableAmount)
        {
            _popups.ShowQuestion(UncompletedPartyPopupName, _texts.Get("UI_UNCOMPLETED_PARTY_TITLE"), _texts.Get("UI_UNCOMPLETED_PARTY_DESC"),
                _texts.Get("UI_CONTINUE"), _texts.Get("UI_BACK"), UiPalette.Confirm, goOn =>
                {
                    if (goOn)
                    {
                        Accept(ids);
                    }
                });
            return;
        }
        Accept(ids);
    }

    private void Accept(IReadOnlyList<string> ids)
    {
        _accepted = ids;
        HideMenu();
    }

    private void OnCancel() => HideMenu();

    public void OnHeroUnlocked(string heroId) => Refresh();

    public void OnHeroLeveledUp(string heroId) => Refresh();

    public void OnHeroTierUp(string heroId) => Refresh();

    public void OnHeroRestChanged(string heroId) => Refresh();

    public void OnHeroSkillLeveledUp(string skillId) => Refresh();
}
