/*
 * Contract for applying an id's bonuses to a base value; each implementation picks its own
 * formula.
 */
namespace Duskwold.Framework.Shared.Bonuses;

public interface IBonusResolver
{
    double Evaluate(string id, double baseValue);

    IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id);

    IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id);
}
