using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>
/// A room of a run: one variant of its configured room, with the flags the roll gave it. Plain rooms (treasures,
/// the entrance) are this; the kinds with content derive from it and save their own record.
/// </summary>
public class DungeonRoomModel : IDungeonRoomModel
{
    private readonly IDungeonRoomStaticModel? _staticModel;

    public DungeonRoomModel(IDungeonRoomStaticModel staticModel, int variantIndex, IReadOnlyList<IDungeonLootItemModel> rewards)
    {
        _staticModel = staticModel;
        VariantIndex = variantIndex;
        Id = staticModel.Id;
        LocalizationKey = Variant.Localization;
        RoomType = Variant.RoomType;
        Rewards = rewards;
    }

    private DungeonRoomModel()
    {
        Id = DungeonConstants.ROOM_ENTRANCE_ID;
        LocalizationKey = "";
        RoomType = eDungeonRoomType.Entrance;
        Rewards = [];
    }

    /// <summary>The fixed start room: visible, never last, never a mystery, without rewards.</summary>
    public static DungeonRoomModel Entrance() => new();

    public int VariantIndex { get; }

    public string Id { get; }

    public bool IsVisible { get; set; } = true;

    public string LocalizationKey { get; }

    public eDungeonRoomType RoomType { get; }

    public IReadOnlyList<IDungeonLootItemModel> Rewards { get; private set; }

    public bool IsLastRoom { get; set; }

    public bool IsMysteryRoom { get; set; }

    public bool IsBattleRoom => RoomType is eDungeonRoomType.Battle or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle;

    protected IDungeonRoomVariantStaticModel Variant =>
        (_staticModel ?? throw new InvalidOperationException("the entrance has no variant")).Variants[VariantIndex];

    public DungeonRoomSaveModel Save()
    {
        var record = GenerateSaveModel();
        record.id = Id;
        record.variantIdx = VariantIndex;
        record.isLastRoom = IsLastRoom;
        record.isMysteryRoom = IsMysteryRoom;
        record.isVisible = IsVisible;
        record.rewards = [.. Rewards.Select(DungeonLoot.Save)];
        SaveInternal(record);
        return record;
    }

    /// <summary>Takes a saved room's flags, its rewards when it saved any, and its kind's own fields.</summary>
    public void Load(DungeonRoomSaveModel record)
    {
        IsLastRoom = record.isLastRoom;
        IsMysteryRoom = record.isMysteryRoom;
        IsVisible = record.isVisible;
        if (record.rewards?.OfType<DungeonLootItemSaveModel>().ToList() is { Count: > 0 } rewards)
            Rewards = [.. rewards.Select(DungeonLoot.Load)];
        LoadInternal(record);
    }

    protected virtual DungeonRoomSaveModel GenerateSaveModel() => new();

    protected virtual void SaveInternal(DungeonRoomSaveModel record)
    {
    }

    protected virtual void LoadInternal(DungeonRoomSaveModel record)
    {
    }
}
