/*
 * Evaluates the named conditions that gate a skill and filter its targets. During a battle
 * CheckConditions runs Passes on each condition, which asks StaticResult first and turns to battle
 * state only when that answers Unchecked. CheckSelfStaticConditions instead works from a data row
 * and a template, with no battle: it keeps the Self conditions and rejects only on a definite
 * static failure. Both paths share StaticResult, so a static kind means the same in each.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Server.Configuration;
using Duskwold.Framework.HexGrid;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// The skill conditions: static kinds read the tested unit's template ("HasTag", "HasNoTag", "IsMelee",
/// "IsRanged"), dynamic kinds the battle. Names are exact; an unknown name logs and fails.
/// </summary>
public sealed class SkillConditionsService : ISkillConditionsService
{
    [Inject] private RandomSources _random = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Unchecked means the name is not a static kind, which is different from failing: the battle
    /// path goes on to the dynamic kinds, and the template path lets it through.
    /// </summary>
    public enum eStaticConditionResult
    {
        Unchecked = 0,
        Pass = 1,
        Fail = 2,
    }

    /// <summary>
    /// Stops at the first failure, so order matters: with "IsEnemy" before "Random", an ally is
    /// refused without drawing a random number.
    /// </summary>
    public bool CheckConditions(IReadOnlyList<BattleUnitSkillCondition> conditions, IVisualUnitGroupController caster, IVisualUnitGroupController target)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (!Passes(conditions[i].Condition, conditions[i].Parameter, caster, target)) return false;
        return true;
    }

    public bool CheckStaticConditions(IReadOnlyList<SkillConditionSimple> conditions, IBattleUnitTemplate casterTemplate, IBattleUnitTemplate targetTemplate)
    {
        // Only Fail rejects. A dynamic kind such as "IsAlive" comes back Unchecked and does not
        // block the template.
        for (var i = 0; i < conditions.Count; i++)
            if (StaticResult(conditions[i].Condition, conditions[i].Parameter, targetTemplate) == eStaticConditionResult.Fail) return false;
        return true;
    }

    public bool CheckSelfStaticConditions(BattleSkillGameStaticModel row, IBattleUnitTemplate template)
    {
        // The three lists are parallel, so the shortest bounds the walk: counts of 3, 2 and 3 give
        // n = 2, and the third condition is not looked at.
        var n = Math.Min(row.conditions.Count, Math.Min(row.conditions_args.Count, row.conditions_target.Count));
        var pairs = new List<SkillConditionSimple>(n);
        for (var i = 0; i < n; i++)
            if (row.conditions_target[i] == eBattleSkillConditionTarget.Self) pairs.Add(new SkillConditionSimple(row.conditions[i], row.conditions_args[i]));
        // A Self condition tests the owner, so the same template stands for both caster and
        // target.
        return CheckStaticConditions(pairs, template, template);
    }

    public static eStaticConditionResult StaticResult(string condition, string parameter, IBattleUnitTemplate tested) => condition switch
    {
        "HasTag" => Result(tested.HasTag(parameter)),
        "HasNoTag" => Result(!tested.HasTag(parameter)),
        "IsMelee" => Result(tested.Attributes.AtkType == eAttackType.Melee),
        "IsRanged" => Result(tested.Attributes.AtkType == eAttackType.Ranged),
        _ => eStaticConditionResult.Unchecked,
    };

    private bool Passes(string condition, string parameter, IVisualUnitGroupController caster, IVisualUnitGroupController tested)
    {
        var result = StaticResult(condition, parameter, tested.Model.Template);
        if (result != eStaticConditionResult.Unchecked) return result == eStaticConditionResult.Pass;
        switch (condition)
        {
            // Sides are compared by army id, so the caster counts as its own ally.
            case "IsAlly": return caster.ArmyId == tested.ArmyId;
            case "IsEnemy": return caster.ArmyId != tested.ArmyId;
            case "IsAlive": return tested.Model.IsAlive;
            case "IsDead": return tested.Model.IsDead;
            case "IsOnRange":
                // The limit is inclusive: a parameter of "2" accepts distances up to 2. Text that
                // is not an integer, or a unit without an active cell, fails the condition.
                return int.TryParse(parameter, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && Distance(caster, tested) is { } d && d <= n;
            case "IsOnAttackRange": return Distance(caster, tested) is { } distance && distance <= caster.AttributesSub.Range;
            case "IsLinked": return Contains(caster.LinkSub.LinkedUnits, tested);
            case "IsHPGreater": return CompareHealth(new NumericValue(parameter), tested, greater: true);
            case "IsHPLower": return CompareHealth(new NumericValue(parameter), tested, greater: false);
            case "Random": return RandomPasses(new NumericValue(parameter));
            default:
                _log.Error("Unhandled condition = " + condition);
                return false;
        }
    }

    /// <summary>
    /// Null when either unit has no active cell; the range conditions then fail, as their pattern
    /// needs a value.
    /// </summary>
    private static int? Distance(IVisualUnitGroupController a, IVisualUnitGroupController b) =>
        a.CellsSub.ActiveCell is { } ca && b.CellsSub.ActiveCell is { } cb ? HexUtils.GetDistance(ca.Model.CubeCoords, cb.Model.CubeCoords) : null;

    private bool CompareHealth(NumericValue value, IVisualUnitGroupController tested, bool greater)
    {
        var model = tested.Model;
        switch (value.Type)
        {
            case NumericValue.eType.Percentage:
                // The cast avoids integer division: 30 of 120 health gives 0.25, not 0. A maximum
                // of 0 counts as ratio 0 instead of dividing by zero.
                var ratio = model.MaxHp == 0 ? 0f : model.CurrentHp / (float)model.MaxHp;
                // Both comparisons are strict, so health exactly at the threshold passes neither
                // "IsHPGreater" nor "IsHPLower".
                return greater ? ratio > value.Value : ratio < value.Value;
            case NumericValue.eType.Flat:
                // Flat compares the stack's current health in points, whatever its maximum.
                return greater ? model.CurrentHp > value.Value : model.CurrentHp < value.Value;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled value type = {0}", value.Type));
                return false;
        }
    }

    // A flat chance is compared with the number times 100, as the battle always has; the content check refuses one.
    private bool RandomPasses(NumericValue value)
    {
        switch (value.Type)
        {
            case NumericValue.eType.Percentage: return _random.Engine.Value < value.Value;
            case NumericValue.eType.Flat: return _random.Engine.Value < value.Value * 100f;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled value type = {0}", value.Type));
                return false;
        }
    }

    /// <summary>
    /// Matches by reference: a link means this very controller, not one with equal data.
    /// </summary>
    private static bool Contains(IReadOnlyList<IVisualUnitGroupController> list, IVisualUnitGroupController unit)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], unit)) return true;
        return false;
    }

    private static eStaticConditionResult Result(bool passes) => passes ? eStaticConditionResult.Pass : eStaticConditionResult.Fail;
}
