using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>
/// The improvements of the current city's buildings, per city or permanent. The sequences it returns are its own
/// lists: callers only read them, and they stay valid until <see cref="Dispose"/>.
/// </summary>
public interface IImprovementsSystem
{
    void Initialize();

    void Dispose();

    /// <summary>Makes the improvements of one building from its subtype's templates.</summary>
    void CreateImprovements(string buildingId, string buildingSubType);

    /// <summary>The sum of the bonuses of the building's improvements of that type, whatever their target.</summary>
    float GetImprovementBonusForBuildingId(string buildingId, eBonusType bonusType);

    IReadOnlyList<IImprovementController> FindImprovementsForBuildingId(string buildingId);

    /// <summary>The improvements filed under exactly that bonus type and target; one aimed at "self" is filed under its building's id.</summary>
    IReadOnlyList<IImprovementController> FindImprovementsForTypeAndTarget(eBonusType bonusType, string target);

    /// <summary>By a per-city improvement id or a permanent template id; null (logged) when there is none.</summary>
    IImprovementController? Find(string id);
}
