namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The selected room's panel: what it is, whether it is done, its enemies and its rewards.</summary>
public sealed record DungeonRoomInfoUIModel(string RoomId, eRoomVisualType VisualType, bool IsCompleted, string TitleLocalized, string DescLocalized,
    IReadOnlyList<DungeonEnemyUIModel> Enemies, IReadOnlyList<DungeonRewardUIModel> Rewards);

/// <summary>
/// One kind of enemy of a room: its unit's picture and how many. A room that is still a mystery hides who waits in it
/// (a hooded shape and "x?"), not that someone does.
/// </summary>
public sealed record DungeonEnemyUIModel(string PortraitIcon, string AmountFormatted, DungeonEnemyUIModel.eState State)
{
    public const string HiddenAmount = "x?";

    public enum eState
    {
        Hidden = 0,
        Revealed = 1,
    }
}
