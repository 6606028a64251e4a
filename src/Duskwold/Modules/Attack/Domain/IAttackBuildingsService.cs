namespace Duskwold.Modules.Attack.Domain;

/// <summary>Whether a village building can stand, and its tier for the neighbour's progress.</summary>
public interface IAttackBuildingsService
{
    bool IsBuildingAvailableForPlayer(string id);

    /// <summary>The highest tier whose expected city progress is reached (0 when none); false when not even the first is.</summary>
    bool GetProgressionTier(string id, float progress, out int tierIndex);
}
