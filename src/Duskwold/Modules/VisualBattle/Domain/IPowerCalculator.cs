namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The strength figures the deployment screens show.</summary>
public interface IPowerCalculator
{
    double CalculateHeroPower(string armyId, string heroId);

    double CalculateUnitPower(string armyId, string unitId, long amount);
}
