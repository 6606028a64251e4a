/*
 * Builds each hero's static model by joining its own row with its rarity, attribute and skill
 * rows. Convert settles the rarity first, because that picks the row for tiers and level-up
 * prices, then gathers the parts through the helpers. Lists in a row are parallel, so each helper
 * reads only as far as the shortest one it needs. Currency ids go through TransformJewel before
 * they become keys, so duplicates are judged on the transformed id.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Heroes from the "heroes", "heroRarities", "heroSkills" and "heroAttributes" tables, converted on first use. A
/// hero whose rarity or attribute row is missing cannot be played (no tiers, no attributes): it is logged and left
/// out of the roster.
/// </summary>
public sealed class HeroesRepository(DuskwoldGameStaticModel configuration, IJewelsService jewels, IHeroAttributesRepository attributes)
    : TemplateRepository<HeroGameStaticModel, IHeroStaticModel>, IHeroesRepository
{
    private const string CurrencyTargetType = "currency";

    /// <summary>
    /// A missing table gives an empty roster rather than a null.
    /// </summary>
    protected override IReadOnlyDictionary<string, HeroGameStaticModel> GetGameStaticModels() =>
        configuration.heroes ?? new Dictionary<string, HeroGameStaticModel>();

    protected override IHeroStaticModel? Convert(HeroGameStaticModel raw)
    {
        // Enum.TryParse also accepts numbers in text, so "1" would pass as a rarity; the
        // int.TryParse test rejects it. The match is case-sensitive. A bad rarity is logged and
        // replaced by Common, so the hero stays playable if the Common row exists.
        if (!Enum.TryParse<eCollectionCardRarity>(raw.rarity, false, out var rarity) || !Enum.IsDefined(rarity)
            || int.TryParse(raw.rarity, out _))
        {
            FrameworkLog.Error("#HEROES# Rarity of type " + raw.rarity + " not valid");
            rarity = eCollectionCardRarity.Common;
        }
        var rarityRow = configuration.heroRarities?.GetValueOrDefault(rarity.ToString());
        if (rarityRow == null)
        {
            FrameworkLog.Error(string.Format("#HEROES# could not find rarity definition for rarity = {0}", rarity));
            FrameworkLog.Error("#HEROES# hero " + raw.id + " has no tiers and is left out");
            return null;
        }
        // Attribute rows are keyed by the hero's id with a prefix: hero "x" needs the row "ATT_x".
        var attributeRow = configuration.heroAttributes?.GetValueOrDefault("ATT_" + raw.id);
        if (attributeRow == null)
        {
            FrameworkLog.Error("#HEROES# hero " + raw.id + " has no attribute row ATT_" + raw.id + " and is left out");
            return null;
        }
        return new HeroStaticModel(raw.id, rarity, raw.localization_key, raw.order, LevelUpCosts(rarityRow),
            Tiers(raw.id, rarityRow, attributeRow), Skills(raw.id));
    }

    private List<IHeroTierStaticModel> Tiers(string heroId, HeroRarityGameStaticModel row, HeroAttributeGameStaticModel attributeRow)
    {
        // A tier needs both a fragment requirement and a level cap: 6 fragments entries with 5
        // caps give 5 tiers.
        var count = Math.Min(row.fragments.Count, row.max_level.Count);
        var tiers = new List<IHeroTierStaticModel>(count);
        for (var i = 0; i < count; i++)
        {
            var costs = new Dictionary<string, double>();
            // Costs are optional: a tier without both cost lists is kept and asks for no
            // currencies, only its fragments.
            if (i < row.cost_currencies.Count && i < row.cost_amounts.Count)
            {
                var currencies = row.cost_currencies[i];
                var amounts = row.cost_amounts[i];
                for (var j = 0; j < Math.Min(currencies.Count, amounts.Count); j++)
                {
                    var id = jewels.TransformJewel(currencies[j]);
                    // The first amount wins and a repeat is dropped, unlike skill costs, where
                    // repeats are added up.
                    if (!costs.TryAdd(id, amounts[j]))
                    {
                        FrameworkLog.Error("duplicated resource cost with id = " + id + ", skipping");
                    }
                }
            }
            // Tiers are numbered from 1 and added in order, which HeroModel relies on when it
            // reads Tiers[Tier] as the next tier.
            tiers.Add(new HeroTierStaticModel(heroId, i + 1, row.max_level[i], costs, Attributes(attributeRow), row.fragments[i]));
        }
        return tiers;
    }

    private Dictionary<string, IResourceCostStaticModel> LevelUpCosts(HeroRarityGameStaticModel row)
    {
        // A resource counts only when it has a base cost and a growth as well; a longer list's
        // extra entries are ignored.
        var count = Math.Min(row.levelup_resources.Count, Math.Min(row.levelup_base_costs.Count, row.levelup_cost_growths.Count));
        var costs = new Dictionary<string, IResourceCostStaticModel>();
        for (var i = 0; i < count; i++)
        {
            var id = jewels.TransformJewel(row.levelup_resources[i]);
            var curve = new ExponentialValue { baseValue = row.levelup_base_costs[i], growth = row.levelup_cost_growths[i] };
            if (!costs.TryAdd(id, new ResourceCostStaticModel(id, curve)))
            {
                FrameworkLog.Error("duplicated resource cost with id = " + id + ", skipping");
            }
        }
        return costs;
    }

    private HeroAttributesStaticModel Attributes(HeroAttributeGameStaticModel row)
    {
        var list = new List<KeyValuePair<eHeroAttribute, IHeroAttributeStaticModel>>();
        var count = Math.Min(row.base_qualities.Count, row.growth_qualities.Count);
        // The position in the lists is the attribute's enum value, so reordering either breaks the
        // match. The loop stops at the first position without a defined attribute.
        for (var a = 0; a < count && Enum.IsDefined((eHeroAttribute)a); a++)
        {
            var attribute = (eHeroAttribute)a;
            if (list.Exists(pair => pair.Key == attribute))
            {
                FrameworkLog.Error(string.Format("duplicated stat with id = {0}, skipping", attribute));
                continue;
            }
            list.Add(new(attribute, new HeroAttributeStaticModel(row.base_qualities[a], attributes.Find(row.base_qualities[a]),
                row.base_multiplier, row.growth_qualities[a], attributes.Find(row.growth_qualities[a]), row.growth_multiplier)));
        }
        return new HeroAttributesStaticModel(list);
    }

    private List<IHeroSkillStaticModel> Skills(string heroId)
    {
        var skills = new List<IHeroSkillStaticModel>();
        // Without a skills table heroes are still built, just with no skills.
        if (configuration.heroSkills == null)
        {
            return skills;
        }
        foreach (var row in configuration.heroSkills.Values)
        {
            if (row.hero_id != heroId)
            {
                continue;
            }
            // Same strict parse as for the rarity: numbers in text are refused. An unknown context
            // falls back to any, so the skill is kept.
            if (!Enum.TryParse<eHeroTask>(row.context, false, out var task) || !Enum.IsDefined(task) || int.TryParse(row.context, out _))
            {
                FrameworkLog.Error("could not parse " + row.context + " as eHeroTask");
                task = eHeroTask.any;
            }
            // Only a currency target is an id that TransformJewel should see; other targets are
            // kept as written, since bonus lookups match the target string exactly.
            var target = row.target_type == CurrencyTargetType ? jewels.TransformJewel(row.effect_target) : row.effect_target;
            var effect = new HeroSkillEffectStaticModel(row.effect_id, target, row.target_type, task);
            // A level needs an entry in all four lists, so the shortest decides how many are
            // built.
            var count = Math.Min(Math.Min(row.required_rank.Count, row.base_value.Count),
                Math.Min(row.level_up_currencies.Count, row.level_up_amounts.Count));
            var levels = new List<IHeroSkillLevelStaticModel>(count);
            for (var k = 0; k < count; k++)
            {
                var costs = new Dictionary<string, double>();
                var currencies = row.level_up_currencies[k];
                var amounts = row.level_up_amounts[k];
                for (var j = 0; j < Math.Min(currencies.Count, amounts.Count); j++)
                {
                    var id = jewels.TransformJewel(currencies[j]);
                    // Repeats of one id are summed: 100 and 50 of the same currency cost 150.
                    costs[id] = costs.GetValueOrDefault(id) + amounts[j];
                }
                // Entry k holds the price and required tier for going from level k to k + 1, and
                // the bonus once level k + 1 is reached.
                levels.Add(new HeroSkillLevelStaticModel(row.base_value[k], row.required_rank[k], costs));
            }
            // A skill can never go past the levels it has rows for.
            skills.Add(new HeroSkillStaticModel(row.id, heroId, effect, levels, row.localization, row.icon, Math.Min(row.levels, count)));
        }
        return skills;
    }
}
