using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// Where a dungeon battle comes back to: the run's menu, shown at once, then the room's end played. A won room whose
/// reward is a blessing offers its blessings first, and the rewards play when the choice is made.
/// </summary>
public sealed class DungeonBattleScreens : IDungeonBattleScreens
{
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private DungeonsUIModelsService _models = null!;

    private string _dungeonId = "";

    public void ShowDungeonScreens(string dungeonId)
    {
        _dungeonId = dungeonId;
        _ui.GetMenuController<DungeonMenuController>()?.ShowMenuInstantly(dungeonId);
    }

    public void GiveDungeonRoomRewardsAnimated(string roomId)
    {
        var menu = _ui.GetMenuController<DungeonMenuController>();
        var dungeon = _models.FindActive(_dungeonId);
        var room = dungeon?.Model.FindRoom(roomId);
        if (dungeon != null && room is { Rewards.Count: > 0 } && room.Rewards[0].RewardType == eRewardType.DungeonBlessing
            && dungeon.Model.CompletedRoomIds.Contains(roomId) && dungeon.Model.State != eDungeonState.Defeated
            && _ui.GetMenuController<BlessingSelectionPopupController>() is { } blessings)
        {
            blessings.ShowMenu(_dungeonId, roomId, () => menu?.GiveRewardsAnimated(roomId));
            return;
        }
        menu?.GiveRewardsAnimated(roomId);
    }
}
