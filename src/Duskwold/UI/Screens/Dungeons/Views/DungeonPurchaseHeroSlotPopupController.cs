/*
 * Runs the sale of an extra party place from offer to chosen hero. ShowMenu picks the place for
 * sale and keeps its id and the dungeon's for the later steps. A buy tap starts the purchase,
 * whose callback opens the hero selection. Both outcomes of that selection end in
 * OnExtraHeroCanceled, which refreshes the dungeon menu and hides the popup.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// Sells the next extra party place ("DUNGEON_EXTRA_HERO_01", then "_02") for gems through the shop's purchase; once
/// bought, the hero for the new place is chosen at once and joins the running dungeon. Choosing nobody keeps the place.
/// </summary>
public sealed class DungeonPurchaseHeroSlotPopupController(DungeonPurchaseHeroSlotPopup menu) : DuskwoldMenuController<DungeonPurchaseHeroSlotPopup>(menu)
{
    [Inject] private IShopUIModelsService _shopModels = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private DungeonTexts _texts = null!;

    private string _dungeonId = "";
    /// <summary>
    /// Null when no place is for sale, and OnBuy then does nothing.
    /// </summary>
    private string? _inGameId;

    public void ShowMenu(string dungeonId)
    {
        _dungeonId = dungeonId;
        _inGameId = _shopModels.TryGetFirstPurchasableDungeonHeroSlotInGame(out var slot) ? slot : null;
        // The popup stays closed both when no place is for sale and when the id has no entry in
        // the static model, which supplies the price.
        if (_inGameId == null || _staticModel.GetInGame(_inGameId) is not { } inGame)
        {
            FrameworkLog.Error("No pending hero slot in-game to purchase!");
            return;
        }
        menu.SetData(_texts.Ui("UI_DUNGEON_EXTRA_SLOT_TITLE"), _texts.Ui("UI_DUNGEON_EXTRA_SLOT_DESC"), inGame.amount, _texts.Ui("UI_CANCEL"));
        ShowMenu();
    }

    protected override void SubscribeToEventsInternal()
    {
        // Each pair names the same method twice, so the second action takes off exactly the
        // handler the first put on.
        Subscriptions.On(() => menu.BuyTapped += OnBuy, () => menu.BuyTapped -= OnBuy);
        Subscriptions.On(() => menu.CancelTapped += OnCancel, () => menu.CancelTapped -= OnCancel);
    }

    private void OnBuy()
    {
        if (_inGameId is { } id)
            _dungeons.PurchaseHeroSlot(id, OnPurchased);
    }

    private void OnPurchased() =>
        _uiSystem.GetMenuController<HeroSelectionPopupController>()?.ShowMenu(eHeroSelectContext.Dungeon, "", [], 1, OnExtraHeroSelected, OnExtraHeroCanceled);

    /// <summary>
    /// Only the first id is used: a list of "a" and "b" adds "a", an empty one adds nobody. AddHero
    /// is called before the shared ending, so the refresh comes after it.
    /// </summary>
    private void OnExtraHeroSelected(IReadOnlyList<string> heroIds)
    {
        if (heroIds.Count > 0)
            _dungeons.AddHero(_dungeonId, heroIds[0]);
        OnExtraHeroCanceled();
    }

    private void OnExtraHeroCanceled()
    {
        _uiSystem.GetMenuController<DungeonMenuController>()?.TryRefreshHeroes();
        TryHideMenu();
    }

    /// <summary>
    /// Nothing has been bought on this path, so the popup hides without refreshing the heroes.
    /// </summary>
    private void OnCancel() => HideMenu();
}
