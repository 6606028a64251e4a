/*
 * Ties a layout's room id to its visibility chance and the variants a run picks from.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonRoomStaticModel(string Id, float VisibleChance, IReadOnlyList<IDungeonRoomVariantStaticModel> Variants)
    : IDungeonRoomStaticModel;
