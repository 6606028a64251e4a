/*
 * Ties a battle at run time to its configured template.
 */
namespace Duskwold.Modules.Battles.Domain;

public interface IBattleModel
{
    IBattleStaticModel StaticModel { get; }
}
