using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// Shows a room's panel from its UI model and passes its presses to the castle's UI service: the tier panel's build or
/// raise button opens the tier-up screen for the room's step, whose button pays it (then its job builds it; with no
/// builder free the busy-builders screen opens instead), its gems button finishes the running step, a research's
/// upgrade button buys its next level at once, the hero slot opens the hero selection (the heroes the room's advisor
/// favours first) and seats the chosen hero, the free button frees the seat.
/// </summary>
public sealed class CastleRoomMenuController(CastleRoomMenu menu) : DuskwoldMenuController<CastleRoomMenu>(menu),
    ICastleRoomWidgetEventsListener, IBuildingImprovementsWidgetListener, ICastleRoomMenuNavigation
{
    [Inject] private ICastleUIModelsService _models = null!;
    [Inject] private ICastleUIService _castle = null!;
    [Inject] private CastleTexts _texts = null!;
    [Inject] private IHeroesUIService _heroes = null!;
    [Inject] private IBuildersUIService _builders = null!;
    [Inject] private ITierUpUIModelsService _tierUpModels = null!;

    /// <summary>How long the advisor's ladder takes to bring its level in force into view after a tier or a hero
    /// changed; opening the panel or switching its room shows it there at once.</summary>
    public const float LadderScrollSeconds = 0.5f;

    private ICastleRoomMenuUIModel? _model;
    private string _shownRank = "";

    public string RoomId { get; private set; } = "";

    /// <summary>The research whose detail shows; null while the rank tile is chosen.</summary>
    public IImprovementUIModel? SelectedImprovement => menu.PoolWidget?.SelectedImprovementModel;

    /// <summary>Shows the room; a panel already open (on it or another room) shows it anew with its rank tile chosen.</summary>
    public void ShowOrRefreshMenu(string roomId)
    {
        var switching = roomId != RoomId;
        RoomId = roomId;
        menu.FocusedRoomId = roomId;
        menu.FocusCameraOnZone();
        _castle.TryDismissNotifications(roomId);
        if (_uiSystem.IsMenuOpened(CastleRoomMenu.Id))
        {
            Refresh(switching ? 0f : LadderScrollSeconds);
            OnImprovementSelected(null);
            return;
        }
        ShowMenu();
    }

    protected override void PreShowInternal()
    {
        Refresh(0f);
        OnImprovementSelected(null);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.LevelUpWidget?.SetListener(this);
        if (menu.PoolWidget != null)
        {
            menu.PoolWidget.Selected = OnImprovementSelected;
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(menu.FreeHeroButton?.onClick, OnFreeHero);
        Subscriptions.Listen(menu.HeroSlotButton?.onClick, OnHeroSlotPressed);
        Subscriptions.Listen(menu.HeroSeatButton?.onClick, OnHeroSlotPressed);
        Subscriptions.Listen(menu.HeroInfoButton?.onClick, OnHeroInfoPressed);
        Subscriptions.On(() => menu.Ticked += RefreshStatus, () => menu.Ticked -= RefreshStatus);
        Subscriptions.On(() => menu.FocusGained += OnFocusGained, () => menu.FocusGained -= OnFocusGained);
        Subscriptions.On(() => menu.ImprovementLeveledUp += OnImprovementLeveledUp, () => menu.ImprovementLeveledUp -= OnImprovementLeveledUp);
    }

    /// <summary>A way to a research chooses its tile as the player's tap would; an id the room lacks leaves the panel as it is.</summary>
    public void SelectImprovementProgramatically(string improvementId) => menu.PoolWidget?.SelectImprovementProgramatically(improvementId);

    public void OnRoomUpgradeButtonPressed(string roomId) => TierUp(roomId);

    public void OnAccelerateTierButtonClicked(string roomId) => _builders.AccelerateTimedLevelUp(roomId);

    /// <summary>The level shows when it is reached (<see cref="OnImprovementLeveledUp"/>): at once, or after the
    /// confirmation a gem cost asks for.</summary>
    public void OnBuildingImprovementButtonClicked(string improvementId) => _castle.UpgradeImprovement(improvementId);

    /// <summary>A research of this room gained a level: its lines, price and bar change, and the camera comes back onto
    /// the room the player may have panned away from.</summary>
    private void OnImprovementLeveledUp(string roomId)
    {
        if (roomId != RoomId)
        {
            return;
        }
        menu.FocusCameraOnZone();
        Refresh();
    }

    /// <summary>A tile tapped: the rank tile (null) shows the tier panel, a research its detail.</summary>
    private void OnImprovementSelected(IImprovementUIModel? improvement)
    {
        menu.PoolWidget?.OnImprovementSelected(improvement);
        menu.ImprovementInfoWidget?.SetData(improvement);
        menu.ImprovementInfoWidget?.SceneObject.SetActive(improvement != null);
        menu.LevelUpWidget?.SceneObject.SetActive(improvement == null);
        if (improvement == null && _model != null)
        {
            menu.LevelUpWidget?.SetData(_model);
        }
        RefreshCurrencies();
    }

    private void RefreshCurrencies() => menu.SetRelevantCurrencies(_models.GetRelevantCurrencies(RoomId, menu.PoolWidget?.SelectedImprovementModel?.ImprovementId));

    private void Refresh(float ladderScrollSeconds = LadderScrollSeconds)
    {
        _model = _models.GetCastleRoomMenuUIModel(RoomId);
        if (_model == null)
        {
            return;
        }
        _shownRank = _model.RankFormatted;
        CastleRoomLevelUpWidgetBaseState.Set(menu.TitleLabel, _model.Title);
        CastleRoomLevelUpWidgetBaseState.Set(menu.DescLabel, _model.Description);
        CastleRoomLevelUpWidgetBaseState.Set(menu.TierLabel, _model.RankFormatted);
        CastleRoomLevelUpWidgetBaseState.Set(menu.FreeHeroLabel, _texts.Get("CASTLE_ROOM_FREE_SEAT"));
        menu.PoolWidget?.SetData(_model.Improvements, _tierUpModels.GetRankSelectUIModel(RoomId, eTierUpContext.CastleRoom));
        if (menu.LevelUpWidget is { SceneObject.ActiveSelf: true } levelUp)
        {
            levelUp.SetData(_model);
        }
        menu.ImprovementInfoWidget?.SetData(menu.PoolWidget?.SelectedImprovementModel);
        RefreshStatus();
        RefreshHeroes(_model, ladderScrollSeconds);
        RefreshCurrencies();
    }

    private void OnFocusGained() => Refresh();

    private void RefreshStatus()
    {
        if (_model is not { } model)
        {
            return;
        }
        if (model.RankFormatted != _shownRank)
        {
            // the step's job ended under the open panel: its tier, seat, research and price lines all change, and
            // the camera comes back onto the room
            menu.FocusCameraOnZone();
            Refresh();
            return;
        }
        menu.LevelUpArrow?.SetActive(model.CanLevelUp);
        menu.LevelUpWidget?.RefreshData();
        menu.PoolWidget?.Refresh();
    }

    private void RefreshHeroes(ICastleRoomMenuUIModel model, float ladderScrollSeconds)
    {
        CastleRoomLevelUpWidgetBaseState.Set(menu.HeroLabel, model.HeroFormatted);
        RefreshSeat(model);
        menu.FreeHeroButton?.SceneObject.SetActive(model.HasSeatedHero);
        menu.HeroSlotButton?.SceneObject.SetActive(model.CanChooseHero);
        CastleRoomLevelUpWidgetBaseState.Set(menu.HeroSlotLabel, model.HeroSlotCaption);
        CastleRoomLevelUpWidgetBaseState.Set(menu.AdvisorLabel, model.AdvisorFormatted);
        menu.SetAdvisorLevels(model.AdvisorLevels, ladderScrollSeconds);
    }

    /// <summary>The seat shows for a room with one; its tap chooses only once the room is built, its "i" shows only with a hero seated.</summary>
    private void RefreshSeat(ICastleRoomMenuUIModel model)
    {
        menu.HeroSeatObject?.SetActive(model.CanAssignHeroe);
        menu.PlaceHeroLabel(besideSeat: model.CanAssignHeroe);
        if (!model.CanAssignHeroe)
            return;
        if (menu.HeroSeatButton != null)
            menu.HeroSeatButton.Interactable = model.IsBuilt;
        var portrait = model.HeroPortrait;
        UiKit.Named(menu.HeroImage!, portrait.Length > 0 ? portrait : ScreenIconNames.Unknown, slice: false);
        menu.HeroInfoButton?.SceneObject.SetActive(model.HasSeatedHero);
        var stat = model.HeroAttributeFormatted;
        menu.StatAmountLabel!.SceneObject.Parent!.Parent!.SetActive(stat.Length > 0);
        CastleRoomLevelUpWidgetBaseState.Set(menu.StatAmountLabel, stat);
        UiKit.NamedOrHidden(menu.StatIcon, model.HeroAttributeIcon);
    }

    /// <summary>The seated hero's popup over the room, as a castle task counts the hero.</summary>
    private void OnHeroInfoPressed()
    {
        if (_models.GetCastleRoomMenuUIModel(RoomId)?.HeroId is { } heroId)
            _uiSystem.GetMenuController<HeroPopupController>()?.ShowMenu(heroId, eHeroTask.castle);
    }

    /// <summary>Opens the hero selection for this room with its present hero chosen; one hero may be picked.</summary>
    private void OnHeroSlotPressed()
    {
        var seated = _model?.HeroId;
        var roomId = RoomId;
        _uiSystem.GetMenuController<HeroSelectionPopupController>()?.ShowMenu(eHeroSelectContext.Castle, roomId,
            seated is { Length: > 0 } ? [seated] : [], 1, ids => OnHeroesSelected(roomId, seated, ids));
    }

    /// <summary>
    /// The picked hero takes the seat (one seated elsewhere was already moved by the selection); keeping the present
    /// hero changes nothing; an empty pick frees the seat.
    /// </summary>
    private void OnHeroesSelected(string roomId, string? seated, IReadOnlyList<string> heroIds)
    {
        if (heroIds.Count == 0)
        {
            if (seated != null)
            {
                _castle.FreeSeat(roomId);
            }
        }
        else if (heroIds[0] != seated)
        {
            _heroes.TrySelectHero(heroIds[0], () =>
            {
                _heroes.AssignHero(heroIds[0], roomId);
                if (RoomId == roomId)
                {
                    Refresh();
                }
            });
        }
        if (RoomId == roomId)
        {
            Refresh();
        }
    }

    private void OnFreeHero()
    {
        if (_castle.FreeSeat(RoomId))
        {
            Refresh();
        }
    }

    /// <summary>
    /// The room's step goes through the tier-up screen (its price, time, requirements and what it opens, and the one
    /// button that pays); a room's step takes a builder like a building's, so with every builder busy the
    /// busy-builders screen opens instead.
    /// </summary>
    private void TierUp(string roomId)
    {
        if (!_builders.HasAnyBuildJobAvailable)
        {
            _uiSystem.GetMenuController<NotAvailableBuildJobsMenuController>()?.ShowMenu();
            return;
        }
        if (_tierUpModels.GetCastleRoomTierUpModel(roomId) is { } model)
        {
            _uiSystem.GetMenuController<TierUpMenuController>()?.ShowMenu(model);
        }
    }
}
