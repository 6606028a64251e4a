
/*
 * Describes one possible outcome of a room; the record has the same fields for each room type, and
 * SkillCheck may be null.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonRoomVariantStaticModel(eDungeonRoomType RoomType, float Chance, IReadOnlyList<IDungeonRoomEnemyModel> Enemies,
    IReadOnlyList<string> RawRewards, IReadOnlyList<IDungeonCostItemModel> Costs, IDungeonRoomSkillCheckStaticModel? SkillCheck,
    string BattleSceneId, string Localization) : IDungeonRoomVariantStaticModel;
