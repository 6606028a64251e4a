using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// Shows a room's panel from its UI model and passes its buttons to the castle's UI service: the raise button asks
/// the room's tier step (paid, then built by its job; with no builder free it opens the busy-builders screen
/// instead), the hero slot opens the hero selection (the heroes the room's advisor favours first) and seats the
/// chosen hero, the free button frees the seat. Refused steps show their reason; while a payment waits a second
/// press is ignored.
/// </summary>
public sealed class CastleRoomMenuController(CastleRoomMenu menu) : DuskwoldMenuController<CastleRoomMenu>(menu)
{
    [Inject] private ICastleUIModelsService _models = null!;
    [Inject] private ICastleUIService _castle = null!;
    [Inject] private CastleTexts _texts = null!;
    [Inject] private IHeroesUIService _heroes = null!;
    [Inject] private IBuildersUIService _builders = null!;

    private ICastleRoomMenuUIModel? _model;
    private bool _paying;
    private string _shownRank = "";

    public string RoomId { get; private set; } = "";

    public void ShowOrRefreshMenu(string roomId)
    {
        RoomId = roomId;
        if (_uiSystem.IsMenuOpened(CastleRoomMenu.Id))
        {
            Refresh();
            return;
        }
        ShowMenu();
    }

    protected override void PreShowInternal() => Refresh();

    protected override void SubscribeToEventsInternal()
    {
        menu._tierUpButton?.onClick.AddListener(OnTierUpPressed);
        menu._freeHeroButton?.onClick.AddListener(OnFreeHero);
        menu._heroSlotButton?.onClick.AddListener(OnHeroSlotPressed);
        menu.Ticked += RefreshStatus;
    }

    protected override void UnSubscribeToEventsInternal()
    {
        menu._tierUpButton?.onClick.RemoveListener(OnTierUpPressed);
        menu._freeHeroButton?.onClick.RemoveListener(OnFreeHero);
        menu._heroSlotButton?.onClick.RemoveListener(OnHeroSlotPressed);
        menu.Ticked -= RefreshStatus;
    }

    private void Refresh()
    {
        _model = _models.GetCastleRoomMenuUIModel(RoomId);
        if (_model == null)
        {
            return;
        }
        _shownRank = _model.RankFormatted;
        Set(menu._titleLabel, _model.Title);
        Set(menu._tierLabel, _model.RankFormatted);
        Set(menu._freeHeroLabel, _texts.Get("CASTLE_ROOM_FREE_SEAT"));
        RefreshStatus();
        RefreshHeroes(_model);
    }

    private void RefreshStatus()
    {
        if (_model is not { } model)
        {
            return;
        }
        if (model.RankFormatted != _shownRank)
        {
            // the step's job ended under the open panel: its tier, seat and price lines all change
            Refresh();
            return;
        }
        var state = model.TierUIModel.LevelState;
        Set(menu._statusLabel, model.StatusFormatted);
        if (menu._jobProgressFill is { } fill)
        {
            fill.SceneObject.Parent!.Parent!.SetActive(state == eCastleRoomState.UPGRADING);
            fill.SceneObject.RectTransform.AnchorMax = new System.Numerics.Vector2(model.UpgradeProgress, 1f);
        }
        Set(menu._tierUpLabel, model.UpgradeCaption);
        if (menu._tierUpButton != null)
        {
            menu._tierUpButton.SceneObject.SetActive(state is eCastleRoomState.NOT_BUILT or eCastleRoomState.CAN_UPGRADE);
            menu._tierUpButton.Interactable = !_paying && model.CanLevelUp;
        }
    }

    private void RefreshHeroes(ICastleRoomMenuUIModel model)
    {
        Set(menu._heroLabel, model.HeroFormatted);
        menu._freeHeroButton?.SceneObject.SetActive(model.HasSeatedHero);
        menu._heroSlotButton?.SceneObject.SetActive(model.CanChooseHero);
        Set(menu._heroSlotLabel, model.HeroSlotCaption);
        Set(menu._advisorLabel, model.AdvisorFormatted);
        menu.SetAdvisorLevels(model.AdvisorLevels);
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

    private void OnTierUpPressed() => _ = TierUp();

    private async Task TierUp()
    {
        if (_paying)
        {
            return;
        }
        // a room's step takes a builder like a building's: with every builder busy the busy-builders screen opens instead
        if (!_builders.HasAnyBuildJobAvailable)
        {
            _uiSystem.GetMenuController<NotAvailableBuildJobsMenuController>()?.ShowMenu();
            return;
        }
        _paying = true;
        try
        {
            await _castle.UpgradeRoom(RoomId);
        }
        finally
        {
            _paying = false;
            Refresh();
        }
    }

    /// <summary>Writes a label when it changed (the panel re-reads its model every frame).</summary>
    private static void Set(Duskwold.Engine.UI.Text? label, string text)
    {
        if (label != null && label.Value != text)
        {
            label.Value = text;
        }
    }
}
