namespace Duskwold.Game.Requirements.Domain;

/// <summary>May this owner reach this level yet: every answer is computed from the live state at the moment of asking.</summary>
public interface IRequirementsSystem
{
    void Initialize();

    void Dispose();

    bool HasPendingLevelRequirements(string id, string type, int level);

    bool HasPendingLevelRequirements(string id, string type, int level, out List<IRequirementController> pending);

    IEnumerable<IRequirementController> GetTotalLevelRequirements(string id, string type, int level);

    IEnumerable<IRequirementController> GetPendingLevelRequirements(string id, string type, int level);

    /// <summary>Every owner level that needs exactly this level of <paramref name="requiredId"/>.</summary>
    IEnumerable<IUnlockedByModel> GetElementsUnlockedBy(string requiredId, int requiredLevel);
}
