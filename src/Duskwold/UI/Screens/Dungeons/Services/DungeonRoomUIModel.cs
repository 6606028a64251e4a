namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>A room on the dungeon map as the run holds it now.</summary>
public sealed record DungeonRoomUIModel(string RoomId, bool IsVisible, bool IsCurrentRoom, bool IsCompleted, eRoomVisualType VisualType, eRoomProgress Progress,
    DungeonRewardUIModel? Loot);
