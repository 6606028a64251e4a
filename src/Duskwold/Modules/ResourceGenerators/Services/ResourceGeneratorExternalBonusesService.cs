/*
 * Works out the bonuses applied to a resource's generator by asking the managers, the castle rooms
 * and the heroes on each call, and keeps no totals of its own. Multipliers rest at 1 and flat
 * amounts at 0, so a resource without bonuses is left unchanged. The castle and hero skills are
 * asked by resource id and, for some bonuses, a second time for the "any" target, whose answer is
 * added to the first.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>
/// The generators' bonuses: the managers' own for monster eyes and pickaxes, the castle's totals (the "any" target
/// asked for separately where it counts) and the capacity skills of the unlocked heroes.
/// </summary>
public sealed class ResourceGeneratorExternalBonusesService(
    IManagersBonusService managers,
    ICastleRoomBonusesService castle,
    IHeroesSystem heroes) : IResourceGeneratorExternalBonusesService
{
    private const string Any = "any";

    public float GetMaxAmountMultiplier(string resource) => resource switch
    {
        CurrencyConstants.CURRENCY_MONSTER_EYE => managers.GetMonsterEyeCapacityMultiplier(),
        CurrencyConstants.CURRENCY_PICKAXE => managers.GetPickaxesCapacityMultiplier(),
        _ => 1f,
    };

    public int GetMaxAmountFlatBonus(string resource)
    {
        // Each bonus is cut to a whole number before adding, so fractions never combine: 2.6 for
        // the resource and 1.6 for "any" give 2 + 1 = 3, not 4.
        var total = (int)castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION_CAPACITY_FLAT_BONUS, resource)
            + (int)castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION_CAPACITY_FLAT_BONUS, Any);
        // asked every frame by each generator's tick: an index loop makes nothing
        var all = heroes.Heroes;
        for (var i = 0; i < all.Count; i++)
        {
            var hero = all[i];
            // Locked heroes add nothing, so unlocking one raises the capacity at the next call
            // without any notice to this class.
            if (!hero.Model.IsUnlocked) continue;
            total += (int)hero.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.RESOURCE_CAPACITY, Any, eHeroTask.castle)
                + (int)hero.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.RESOURCE_CAPACITY, resource, eHeroTask.castle);
        }
        return total;
    }

    public int GetProducedExtraAmount(string resource)
    {
        var managersExtra = resource switch
        {
            CurrencyConstants.CURRENCY_MONSTER_EYE => managers.GetMonsterEyeProducedExtraAmount(),
            CurrencyConstants.CURRENCY_PICKAXE => managers.GetPickaxeProducedExtraAmount(),
            _ => 0,
        };
        // Both castle parts are floored separately, so 1.5 and 0.5 add 1 + 0 = 1. Floor rounds a
        // negative value down, where the casts used for capacity would cut it towards zero.
        return managersExtra + (int)MathF.Floor(castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION, resource))
            + (int)MathF.Floor(castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION, Any));
    }

    public float GetProducedAmountMultiplier(string resource) => 1f + castle.GetTotalBonus(eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, resource);

    /// <summary>
    /// Specific and "any" bonuses add up rather than compound: 0.2 and 0.3 give 1.5, not 1.56.
    /// </summary>
    public float GetSpeedMultiplier(string resource) =>
        castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION_SPEED_BONUS, resource) + 1f
        + castle.GetTotalBonus(eBonusType.KINGDOM_TIMED_GENERATION_SPEED_BONUS, Any);
}
