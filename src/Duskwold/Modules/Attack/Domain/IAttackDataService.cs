namespace Duskwold.Modules.Attack.Domain;

/// <summary>The raid's tuning values and its treasure card.</summary>
public interface IAttackDataService
{
    float NextCityProb { get; }

    /// <summary>Draws the treasure card: true when it says the destroyed building holds the treasure.</summary>
    bool DrawCardReward();

    int MinBuildingsAttackables { get; }

    float BuildingDestroyedProb { get; }

    int BaseTapDamage { get; }

    int BuildingHealth { get; }

    int BuildingTierHealth { get; }

    float ProductionMinutes { get; }

    float LastHitBonus { get; }
}
