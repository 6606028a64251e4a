using Duskwold.Engine.Injection;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// Strength figures: a troop is its base power times the amount; a hero its base power times the mean increase of
/// its current attributes over its catalogue ones (for the player's army its tier and level count), floored.
/// </summary>
public sealed class PowerCalculator : IPowerCalculator
{
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private IUnitsTemplateFactory _templateFactory = null!;

    public double CalculateHeroPower(string armyId, string heroId)
    {
        var unitId = VisualBattleSystem.HERO_PREFIX + heroId;
        var current = _templateFactory.CreateHeroAttributesTemplate(armyId, heroId);
        var baseline = _templateFactory.CreateUnitAttributesTemplate(armyId, unitId);
        return Math.Floor(BasePower(unitId) * Mean(current, baseline));
    }

    public double CalculateUnitPower(string armyId, string unitId, long amount) =>
        VisualBattleSystem.IsHero(unitId)
            ? CalculateHeroPower(armyId, unitId[VisualBattleSystem.HERO_PREFIX.Length..])
            : BasePower(unitId) * amount;

    /// <summary>(current − base) ÷ base; the current value when the base is 0; 0 when they are equal.</summary>
    public static double Ratio(double current, double baseline)
    {
        if (baseline == 0) return current;
        if (current == baseline) return 0;
        return (current - baseline) / baseline;
    }

    public static double Mean(IBattleUnitAttributesTemplate current, IBattleUnitAttributesTemplate baseline) =>
        (Ratio(current.Atk, baseline.Atk) + Ratio(current.Movement, baseline.Movement) + Ratio(current.Def, baseline.Def)
         + Ratio(current.AtkSpeed, baseline.AtkSpeed) + Ratio(current.Hp, baseline.Hp) + Ratio(current.Range, baseline.Range)) / 6 + 1;

    private double BasePower(string unitId) => _unitsService.Find(unitId)?.BasePower ?? 0;
}
