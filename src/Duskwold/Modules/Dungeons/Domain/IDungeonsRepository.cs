/*
 * Gives the configured dungeons as a sequence only; finding one by id is left to the caller.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonsRepository
{
    IEnumerable<IDungeonStaticModel> StaticModels { get; }
}
