/*
 * Gives a battle room its enemies and scene straight from the chosen variant, so neither is
 * written to the save.
 */
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

public sealed class DungeonRoomBattleModel(IDungeonRoomStaticModel staticModel, int variantIndex, IReadOnlyList<IDungeonLootItemModel> rewards)
    : DungeonRoomModel(staticModel, variantIndex, rewards), IDungeonRoomBattleModel
{
    public IReadOnlyList<IDungeonRoomEnemyModel> Enemies => Variant.Enemies;

    public string BattleScene => Variant.BattleSceneId;

    /// <summary>
    /// Base Save fills the shared fields of this record.
    /// </summary>
    protected override DungeonRoomSaveModel GenerateSaveModel() => new DungeonRoomBattleSaveModel();
}
