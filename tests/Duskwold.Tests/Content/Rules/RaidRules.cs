using System.Globalization;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// A neighbour the witch deals at her least progress ("ATTACK_ENEMY_MIN_PROGRESSION") still has a village to raid: in
/// every city, as many buildings as the raid guarantees ("MIN_BUILDINGS_ATTACKABLES") reach their first tier there. A
/// neighbour below every first tier is all ruins, and its raid ends before the first tap.
/// </summary>
public sealed class RaidRules : IContentRule
{
    public const string LeastProgress = "ATTACK_ENEMY_MIN_PROGRESSION";

    public void Check(ContentCheckContext context)
    {
        var globals = context.Rows(context.Model.globals, "globals");
        if (!globals.TryGetValue(LeastProgress, out var least) || !globals.TryGetValue(AttackConstants.MIN_BUILDINGS_ATTACKABLES_ID, out var guaranteed))
            return;
        var firstTiers = context.Rows(context.Model.buildingTiers, "buildingTiers").Values.Where(t => t.tier == 1).ToList();
        foreach (var city in context.Rows(context.Model.cities, "cities").Values.Where(c => !c.is_event))
        {
            var prefix = "C" + city.id[^2..] + "_";
            var standing = firstTiers.Count(t => t.building_id.StartsWith(prefix, StringComparison.Ordinal) && t.expected_city_progress <= least.float_value);
            if (standing < guaranteed.int_value)
                context.Fail("globals", LeastProgress, "float_value", string.Format(CultureInfo.InvariantCulture,
                    "a neighbour of {0} grown to {1} has {2} buildings at their first tier, fewer than the {3} a raid guarantees", city.id, least.float_value, standing,
                    guaranteed.int_value));
        }
    }
}
