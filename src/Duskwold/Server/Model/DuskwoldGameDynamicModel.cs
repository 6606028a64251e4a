using velmora.buildings;

namespace Duskwold.Server.Model;

/// <summary>The game's server-fed data: the framework tables with the game's rows.</summary>
public class DuskwoldGameDynamicModel : GameDynamicModel<PlayerDynamicModel, CharacterDynamicModel, ItemDynamicModel,
    BuildingDynamicModel, InventoryDynamicModel, ProgressDynamicModel, StatisticsDynamicModel, DuskwoldInboxDynamicModel,
    SaleDynamicModel, IncrementalSaleDynamicModel, DuskwoldFriendsDynamicModel, SuggestedFriendsModel>
{
}
