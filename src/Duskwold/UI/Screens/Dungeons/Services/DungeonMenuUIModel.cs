using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>What the dungeon menu shows of a run, read when made: a menu that changes asks for a new one.</summary>
public sealed record DungeonMenuUIModel(string DungeonId, string NameLocalized, string DifficultyLocalized, string CurrentRoomId, eDungeonState DungeonState,
    IReadOnlyList<DungeonRewardUIModel> ObtainedLoot, DungeonHeroSelectUIModel AssignedHeroesModel, IReadOnlyList<DungeonBlessingUIModel> BlessingsModels,
    float LootMultiplier, string DungeonBackground)
{
    public bool HasDungeonStarted => CurrentRoomId != DungeonConstants.ROOM_ENTRANCE_ID;

    public bool IsDungeonFinished => DungeonState is eDungeonState.Defeated or eDungeonState.Completed;
}
