namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>One way a room can turn out: its kind, weight, content (enemies, costs or a skill check) and rewards.</summary>
public interface IDungeonRoomVariantStaticModel
{
    eDungeonRoomType RoomType { get; }

    float Chance { get; }

    IReadOnlyList<IDungeonRoomEnemyModel> Enemies { get; }

    /// <summary>The reward texts as configured; a room turns them into loot items when it is made.</summary>
    IReadOnlyList<string> RawRewards { get; }

    IReadOnlyList<IDungeonCostItemModel> Costs { get; }

    IDungeonRoomSkillCheckStaticModel? SkillCheck { get; }

    string BattleSceneId { get; }

    string Localization { get; }
}
