/*
 * Gives a door room its costs straight from the chosen variant, so they are not written to the
 * save.
 */
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

public sealed class DungeonRoomDoorModel(IDungeonRoomStaticModel staticModel, int variantIndex, IReadOnlyList<IDungeonLootItemModel> rewards)
    : DungeonRoomModel(staticModel, variantIndex, rewards), IDungeonRoomDoorModel
{
    public IReadOnlyList<IDungeonCostItemModel> Costs => Variant.Costs;

    /// <summary>
    /// Base Save fills this record's shared fields.
    /// </summary>
    protected override DungeonRoomSaveModel GenerateSaveModel() => new DungeonRoomDoorSaveModel();
}
