namespace Duskwold.Modules.GlobalBonuses.Domain;

public interface IGlobalBonusController
{
    IGlobalBonusModel Model { get; }

    void Initialize();

    void Dispose();

    bool AppliesToBuilding(string buildingId);

    /// <summary>The bonus at that owner level: 0 at level 0, the last configured value past the end.</summary>
    float GetBonusForLevel(int level);

    /// <summary>The bonus at the owner's level now.</summary>
    float GetCurrentBonus();

    float GetNextLevelBonus();

    /// <summary>The owner's level now; 0 while it gives nothing.</summary>
    int Level { get; }
}
