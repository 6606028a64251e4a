/*
 * Gives the configured skill checks, as a sequence or by id; Find accepts a null id and may answer
 * null.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonSkillChecksRepository
{
    IEnumerable<IDungeonRoomSkillCheckStaticModel> StaticModels { get; }

    IDungeonRoomSkillCheckStaticModel? Find(string? id);
}
