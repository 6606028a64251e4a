namespace Duskwold.Modules.Attack.Domain;

/// <summary>How much one tap loots: a few minutes of what the player's own city makes of the building's resources.</summary>
public interface IBuildingsAttackSimulateProductionService
{
    KeyValuePair<string, double> GetSimulatedProduction(string id, float productionFactor);
}
