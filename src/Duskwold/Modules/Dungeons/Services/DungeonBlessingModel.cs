/*
 * Holds one blessing's static model together with its remaining battles and unique id, both of
 * which a load overwrites.
 */
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Services;

public sealed class DungeonBlessingModel(IDungeonBlessingStaticModel staticModel, int battlesLeft, string uniqueId) : IDungeonBlessingModel
{
    public IDungeonBlessingStaticModel StaticModel { get; } = staticModel;

    public int BattlesLeft { get; set; } = battlesLeft;

    public string UniqueId { get; set; } = uniqueId;
}
