namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One room of a dungeon run, as rolled when the run started.</summary>
public interface IDungeonRoomModel
{
    string Id { get; }

    bool IsVisible { get; }

    string LocalizationKey { get; }

    bool IsLastRoom { get; }

    eDungeonRoomType RoomType { get; }

    /// <summary>The room's rewards before the run's loot multiplier.</summary>
    IReadOnlyList<IDungeonLootItemModel> Rewards { get; }

    /// <summary>Drawn hiding its kind until it is entered or completed.</summary>
    bool IsMysteryRoom { get; }

    bool IsBattleRoom { get; }
}
