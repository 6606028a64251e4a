using Duskwold.Content.Battle;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The battle's tuning: faster units attack more often, weaknesses hurt more and resistances less, the share of
/// units the resurrection brings back is shipped, every wind-up lands before the next attack could start, and every
/// unit's look has its figures on the battlefield.
/// </summary>
public sealed class BattleRules : IContentRule
{
    public const string TagWeakness = "BATTLE_TAG_WEAKNESS_MULTIPLIER";
    public const string DamageWeakness = "BATTLE_DAMAGE_WEAKNESS_MULTIPLIER";
    public const string TagResistance = "BATTLE_TAG_RESISTANCE_MULTIPLIER";
    public const string DamageResistance = "BATTLE_DAMAGE_RESISTANCE_MULTIPLIER";
    public const string ResurrectShare = "TEARS_OF_LAZARUS_RESURRECT_PERC";

    public void Check(ContentCheckContext context)
    {
        var globals = context.Rows(context.Model.globals, "globals");
        float? Float(string id) => globals.TryGetValue(id, out var row) ? row.float_value : null;
        var baseRate = Float(UnitAttackSubController.BATTLE_ATTACKS_PER_SECOND_BASE_ID);
        var maxRate = Float(UnitAttackSubController.BATTLE_ATTACKS_PER_SECOND_MAX_ID);
        if (baseRate is not > 0f || maxRate is not { } max || max <= baseRate)
            context.Fail("globals", UnitAttackSubController.BATTLE_ATTACKS_PER_SECOND_MAX_ID, "float_value",
                "the attack rate at the fastest attack speed must be above the base rate (both above 0), or faster units attack less often");
        foreach (var id in new[] { TagWeakness, DamageWeakness })
            if (Float(id) is not > 1f)
                context.Fail("globals", id, "float_value", "a weakness multiplies the damage by more than 1");
        foreach (var id in new[] { TagResistance, DamageResistance })
            if (Float(id) is not (> 0f and < 1f))
                context.Fail("globals", id, "float_value", "a resistance multiplies the damage by more than 0 and less than 1");
        if (Float(ResurrectShare) is not (> 0f and <= 1f))
            context.Fail("globals", ResurrectShare, "float_value", "the share of fallen units that rise again is shipped, above 0 and at most 1");

        // The shortest interval between two attacks is that of the fastest attack rate; a wind-up as long never lands.
        var shortest = maxRate is > 0f ? 1f / maxRate.Value : float.PositiveInfinity;
        foreach (var (id, unit) in context.Rows(context.Model.units, "units"))
        {
            if (!BattleLook.All.Any(look => look.Id == unit.unit))
            {
                context.Fail("units", id, "unit", "the look \"" + unit.unit + "\" has no figures on the battlefield");
                continue;
            }
            var windUp = BattleLook.Of(unit.unit).WindUp;
            if (windUp >= shortest)
                context.Fail("globals", UnitAttackSubController.BATTLE_ATTACKS_PER_SECOND_MAX_ID, "float_value",
                    $"the wind-up of {unit.unit} ({windUp} s) is not shorter than the shortest attack interval ({shortest} s)");
        }
    }
}
