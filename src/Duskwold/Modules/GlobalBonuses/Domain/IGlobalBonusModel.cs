/*
 * Gives a bonus controller its configured row, and no changing state.
 */
namespace Duskwold.Modules.GlobalBonuses.Domain;

public interface IGlobalBonusModel
{
    IGlobalBonusStaticModel StaticModel { get; }
}
