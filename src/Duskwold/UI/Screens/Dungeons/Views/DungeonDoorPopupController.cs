using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// A door room: the key turns only for a door whose costs are held; when it has turned, the costs are paid and the
/// room completed through the dungeon UI service (which checks the door first and gives the payment back if the room
/// then refuses). An open door closes the popup and the dungeon menu plays the room's rewards; a refused payment
/// leaves the popup open without its button until it is opened again.
/// </summary>
public sealed class DungeonDoorPopupController(DungeonDoorPopup menu) : DuskwoldMenuController<DungeonDoorPopup>(menu)
{
    [Inject] private DungeonsUIModelsService _models = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private ICurrencyUIService _currencies = null!;

    private string _dungeonId = "";
    private string _roomId = "";
    private DungeonRoomPopupUIModel? _model;
    private bool _isClosing;
    private bool _opened;

    /// <summary>The last opening's payment and completion, while they run or once done.</summary>
    public Task<bool>? Opening { get; private set; }

    public void ShowMenu(string dungeonId, string roomId)
    {
        if (_models.GetDungeonRoomDoorModel(dungeonId, roomId) is not { } model)
            return;
        (_dungeonId, _roomId, _model, _isClosing, _opened) = (dungeonId, roomId, model, false, false);
        menu.SetData(model, _texts.Ui("UI_OPEN"),
            [.. model.Costs.Select(cost => new CurrencyValueUIModel(cost.Key, cost.Value, _currencies.GetAmountFormatted(cost.Value)))]);
        ShowMenu();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => menu.ActionTapped += OnOpenTapped, () => menu.ActionTapped -= OnOpenTapped);
        Subscriptions.On(() => menu.KeyTurned += OnKeyTurned, () => menu.KeyTurned -= OnKeyTurned);
    }

    /// <summary>The open button clicks only with every cost held; short of one, it offered the not-enough popup itself.</summary>
    private void OnOpenTapped()
    {
        if (_model == null || _isClosing)
            return;
        menu.TurnKey();
    }

    private void OnKeyTurned()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        Opening = OpenAsync();
    }

    private async Task<bool> OpenAsync()
    {
        var opened = await _dungeons.OpenDoor(_dungeonId, _roomId, _cancellation.Token);
        if (opened)
        {
            _opened = true;
            HideMenu();
        }
        return opened;
    }

    protected override void PostHideInternal()
    {
        if (!_opened)
            return;
        _opened = false;
        _uiSystem.GetMenuController<DungeonMenuController>()?.GiveRewardsAnimated(_roomId);
    }
}
