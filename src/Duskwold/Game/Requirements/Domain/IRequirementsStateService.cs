namespace Duskwold.Game.Requirements.Domain;

/// <summary>The live state the requirements are checked against; null wherever the thing is not found (only the
/// buildings of the city currently loaded are found).</summary>
public interface IRequirementsStateService
{
    /// <summary>The building's tier counted from 1 (its tier index + 1).</summary>
    int? GetBuildingTier(string buildingId);

    int? GetCastleRoomTier(string roomId);

    int? GetCastleImprovementLevel(string improvementId);

    /// <summary>The building an improvement belongs to.</summary>
    string? GetImprovementBuildingId(string improvementId);

    string? GetImprovementTemplateId(string improvementId);
}
