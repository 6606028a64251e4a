using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>The bonuses that buildings, card collections and artifacts grant to the kingdom's buildings.</summary>
public interface IGlobalBonusesSystem
{
    void Initialize();

    void Dispose();

    /// <summary>The bonus of that id; null (logged) when there is none.</summary>
    IGlobalBonusController? Find(string id);

    /// <summary>The bonus that building owns, or null.</summary>
    IGlobalBonusController? GetBonusProvidedByBuilding(string buildingId);

    /// <summary>The bonuses of that type whose target is exactly that text, in configuration order.</summary>
    IReadOnlyList<IGlobalBonusController> GetBonusesForTarget(string target, eBonusType bonusType);

    /// <summary>The bonuses of that type that apply to the building, in configuration order.</summary>
    IEnumerable<IGlobalBonusController> GetBuildingBonuses(string buildingId, eBonusType bonusType);

    float GetBuildingTotalBonus(string buildingId, eBonusType bonusType);

    /// <summary>Every bonus of that type in configuration order, for readers that walk them each frame.</summary>
    IReadOnlyList<IGlobalBonusController> GetBonusesOfType(eBonusType bonusType);
}
