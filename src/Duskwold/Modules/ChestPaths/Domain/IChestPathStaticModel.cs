/*
 * Describes one configured path: its id and the ordered chest ids that a position indexes.
 */
namespace Duskwold.Modules.ChestPaths.Domain;

public interface IChestPathStaticModel
{
    string Id { get; }

    IReadOnlyList<string> Chests { get; }
}
