/*
 * Works out what a hero and the castle add to an adventure: extra currencies, a reward multiplier
 * and a time multiplier. All three accept a missing hero, in which case only the castle's part, if
 * any, counts.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>The hero's adventure skills and the castle's kingdom bonuses as an adventure reads them; bonuses are fractions.</summary>
public sealed class PointOfInterestExternalBonusesService : IPointOfInterestExternalBonusesService
{
    public const string ANY_TARGET = "any";

    [Inject] private IHeroesSystem _heroes = null!;
    // a context without the castle (a test of the points alone) counts no castle bonus
    [Inject] private ICastleRoomBonusesService? _castle = null;

    /// <summary>
    /// The skill's target serves as the currency id, and the cast drops fractions, so a bonus of
    /// 2.9 gives 2. Two skills with one target give two entries, which the rewards sub-controller
    /// merges.
    /// </summary>
    public IReadOnlyList<(string CurrencyId, int Amount)> GetExtraRewards(string? heroId) =>
        Hero(heroId) is { } hero
            ? hero.Skills.UnlockedSkills.Where(s => s.Model.StaticModel.Effect.Type == eHeroSkillEffect.ADD_REWARD)
                .Select(s => (s.Model.StaticModel.Effect.Target, (int)s.GetBonus())).ToList()
            : [];

    public float GetExtraRewardMultiplier(string? heroId, eRewardType rewardType, string rewardId)
    {
        if (rewardType != eRewardType.Resources) return 1f;
        var multiplier = 1f;
        if (Hero(heroId) is { } hero)
        {
            // Bonuses add up rather than compound: 0.2 for this reward, 0.1 for any target and
            // 0.05 from the castle give 1.35.
            multiplier += hero.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.EXTRA_REWARD, rewardId, eHeroTask.adventure)
                + hero.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.EXTRA_REWARD, ANY_TARGET, eHeroTask.adventure);
        }
        return multiplier + Castle(eBonusType.KINGDOM_POI_REWARD_BONUS);
    }

    public float GetSpeedUpMultiplier(string? heroId)
    {
        var heroBonus = Hero(heroId)?.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.POI_SPEED_UP, ANY_TARGET, eHeroTask.adventure) ?? 0f;
        // Dividing keeps the factor above zero however large the bonuses grow: 0.25 from the hero
        // and 0.25 from the castle give 1 / 1.5, about 0.67.
        return 1f / (1f + heroBonus + Castle(eBonusType.KINGDOM_POI_SPEED_BONUS));
    }

    private float Castle(eBonusType type) => _castle?.GetTotalBonus(type, ANY_TARGET) ?? 0f;

    private IHeroController? Hero(string? heroId) => !string.IsNullOrEmpty(heroId) && _heroes.TryFind(heroId, out var hero) ? hero : null;
}
