namespace Duskwold.Modules.GlobalBonuses.Domain;

public interface IGlobalBonusController
{
    IGlobalBonusModel Model { get; }

    void Initialize();

    void Dispose();

    bool AppliesToBuilding(string buildingId);

    /// <summary>0 at level 0; past the configured values the last one holds.</summary>
    float GetBonusForLevel(int level);

    /// <summary>The bonus at the owner's level now.</summary>
    float GetCurrentBonus();

    float GetNextLevelBonus();
}
