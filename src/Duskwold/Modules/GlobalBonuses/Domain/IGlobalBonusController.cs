namespace Duskwold.Modules.GlobalBonuses.Domain;

public interface IGlobalBonusController
{
    IGlobalBonusModel Model { get; }

    void Initialize();

    void Dispose();

    bool AppliesToBuilding(string buildingId);

    /// <summary>The bonus at the owner's level now.</summary>
    float GetCurrentBonus();

    float GetNextLevelBonus();
}
