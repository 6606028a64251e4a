/*
 * Looks up a configured battle by id, or gives null.
 */
namespace Duskwold.Modules.Battles.Domain;

public interface IBattleRepository
{
    IBattleStaticModel? Find(string id);
}
