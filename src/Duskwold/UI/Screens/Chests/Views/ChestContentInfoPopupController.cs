using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// Shows a chest's contents and opens a held one with keys: the spin, then the chest and keys paid, then the
/// ceremony; while chests of that kind remain the popup stays open and refreshed below it, the last one closes it.
/// </summary>
public sealed class ChestContentInfoPopupController(ChestContentInfoPopup menu)
    : DuskwoldMenuController<ChestContentInfoPopup>(menu), IChestContentInfoPopupEventsListener
{
    public const string ShopPurchaseContext = "shop";

    [Inject] private IChestsUIModelsService _chestsModelsService = null!;
    [Inject] private IChestsUIService _chestsService = null!;
    [Inject] private IRewardsUIModelsService _rewardModels = null!;
    [Inject(Optional = true)] private IShopUIService? _shop = null;

    private IOpenChestUIModel? _model;

    public void ShowChestFromInventory(string chestId, bool showOpenButton)
    {
        if (_chestsModelsService.GetInventoryOpenChestModel(chestId) is { } model)
            ShowMenuCommon(model, showOpenButton);
    }

    public void ShowShopChest(string inGameId)
    {
        if (_chestsModelsService.GetShopOpenChestModel(inGameId) is { } model)
            ShowMenuCommon(model, showOpenButton: true);
    }

    /// <summary>The weekly event's chest at that place of its row, with its contents and its price before it is bought.</summary>
    public void ShowRotatingEventChest(int index)
    {
        if (_chestsModelsService.GetRotatingEventOpenChestModel(index) is { } model)
            ShowMenuCommon(model, showOpenButton: true);
    }

    /// <summary>
    /// A shop chest bought for gems opens at once; the popup stays below the opening. The event's chest is bought
    /// through the event (which marks it opened and may add a relic), and closing its ceremony closes the popup.
    /// Every chest opened here counts for the quests that count opened chests.
    /// </summary>
    public void OnOpenWithGemsButtonClicked()
    {
        if (_model is OpenChestRotatingEventUIModel eventChest && _shop is not null)
        {
            _shop.PurchaseRotatingEventGacha(eventChest.Index, rewards =>
            {
                _chestsService.CountOpenedChest();
                _uiSystem.GetMenuController<ChestOpeningMenuController>()?.ShowMenu(eventChest.ChestId, RotatingEventsUseCases.EventChestContext, eventChest.ChestId, rewards, TryHideMenu);
            });
            return;
        }
        if (_model is not { Context: IOpenChestUIModel.eContext.Shop } model || _shop is null)
            return;
        var chestId = model.ChestId;
        _shop.PurchaseInGame(model.Id, ShopPurchaseContext, prizes =>
        {
            var rewards = _rewardModels.ConvertToUIModels(prizes);
            _chestsService.CountOpenedChest();
            _uiSystem.GetMenuController<ChestOpeningMenuController>()?.ShowMenu(chestId, ChestsUIService.ItemType, chestId, rewards, null);
        });
    }

    public void OnOpenWithKeysButtonClicked()
    {
        if (_model is not { } model)
            return;
        var chestId = model.ChestId;
        _chestsService.OpenChestFromInventory(chestId, prizes =>
        {
            _chestsService.CountOpenedChest();
            var rewards = _rewardModels.ConvertToUIModels(prizes);
            _uiSystem.GetMenuController<ChestOpeningMenuController>()?.ShowMenu(chestId, ChestsUIService.ItemType, chestId, rewards, () =>
            {
                if (_chestsService.GetChestAmount(chestId) != 0)
                    menu.Refresh();
                else
                    TryHideMenu();
            });
        });
    }

    protected override void InitializeInternal() => menu.SetListeners(this);

    protected override void PreHideInternal()
    {
        base.PreHideInternal();
        if (_model != null)
            _chestsModelsService.ForgetChest(_model);
        menu.Refresh();
    }

    private void ShowMenuCommon(IOpenChestUIModel model, bool showOpenButton)
    {
        _model = model;
        menu.SetData(model, showOpenButton);
        if (!menu.IsVisible || IsHiding)
            ShowMenu();
    }
}
