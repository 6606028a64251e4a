namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The selected room's panel: what it is, whether it is done, its enemies (unit icon, amount) and its rewards.</summary>
public sealed record DungeonRoomInfoUIModel(string RoomId, eRoomVisualType VisualType, bool IsCompleted, string TitleLocalized, string DescLocalized,
    IReadOnlyList<(string Icon, string AmountFormatted)> Enemies, IReadOnlyList<DungeonRewardUIModel> Rewards);
