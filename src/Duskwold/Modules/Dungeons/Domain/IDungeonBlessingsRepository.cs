/*
 * Gives the configured blessings, as a sequence or by id; Find accepts a null id and may answer
 * null.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBlessingsRepository
{
    IEnumerable<IDungeonBlessingStaticModel> StaticModels { get; }

    IDungeonBlessingStaticModel? Find(string? id);
}
