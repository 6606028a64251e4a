/*
 * Gives access to the configured heroes; a lookup may find nothing.
 */
namespace Duskwold.Modules.Heroes.Domain;

public interface IHeroesRepository
{
    IEnumerable<IHeroStaticModel> StaticModels { get; }

    IHeroStaticModel? Find(string? id);
}
