using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// A treasure room: claiming completes it (its loot joins the run's); a treasure of blessings then offers the
/// blessings on top of it. The popup closes after that, and the dungeon menu plays the room's rewards.
/// </summary>
public sealed class DungeonTreasurePopupController(DungeonTreasurePopup menu) : DuskwoldMenuController<DungeonTreasurePopup>(menu)
{
    [Inject] private DungeonsUIModelsService _models = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private DungeonTexts _texts = null!;

    private string _dungeonId = "";
    private string _roomId = "";
    private DungeonRoomPopupUIModel? _model;
    private bool _claimed;

    public void ShowMenu(string dungeonId, string roomId)
    {
        if (_models.GetDungeonRoomTreasureModel(dungeonId, roomId) is not { } model)
            return;
        (_dungeonId, _roomId, _model, _claimed) = (dungeonId, roomId, model, false);
        menu.SetData(model, _dungeons.GetDungeonRoomBanner(model.BannerId), _texts.Ui("UI_REWARDS"), _texts.Ui("UI_CLAIM"));
        ShowMenu();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.On(() => menu.ActionTapped += OnClaim, () => menu.ActionTapped -= OnClaim);

    private void OnClaim()
    {
        if (_model is not { } model || !_dungeons.CompleteRoom(_dungeonId, _roomId))
            return;
        _claimed = true;
        if (model.IsBlessingReward && _uiSystem.GetMenuController<BlessingSelectionPopupController>() is { } blessings)
            blessings.ShowMenu(_dungeonId, _roomId, () => HideMenu());
        else
            HideMenu();
    }

    protected override void PostHideInternal()
    {
        if (!_claimed)
            return;
        _claimed = false;
        _uiSystem.GetMenuController<DungeonMenuController>()?.GiveRewardsAnimated(_roomId);
    }
}
