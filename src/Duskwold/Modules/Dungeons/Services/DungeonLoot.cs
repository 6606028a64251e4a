using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>A loot item and its saved record: the type is written by name.</summary>
public static class DungeonLoot
{
    public static DungeonLootItemSaveModel Save(IDungeonLootItemModel item) =>
        new() { id = item.Id, rewardType = item.RewardType.ToString(), amount = item.BaseAmount };

    public static DungeonLootItemModel Load(DungeonLootItemSaveModel record) =>
        new(record.id, EnumUtils.ParseSafe<eRewardType>(record.rewardType), record.amount);
}
