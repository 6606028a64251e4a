/*
 * Holds one improvement's level and works out bonus, costs and cap from the template at each read,
 * so a changed level shows at once with nothing to refresh.
 */
namespace Duskwold.Modules.Improvements.Domain;

public sealed class ImprovementModel(string buildingId, IImprovementStaticModel staticModel) : IImprovementModel
{
    /// <summary>
    /// A permanent improvement leaves out the building, so its id is the same wherever it is shown;
    /// building "b1" with template "t1" otherwise gives "b1_IMP_t1".
    /// </summary>
    public string Id { get; } = staticModel.IsPermanent ? staticModel.TemplateId : buildingId + ImprovementsConstants.ID_SEPARATOR + staticModel.TemplateId;

    public string BuildingId { get; } = buildingId;

    /// <summary>Changed only by the improvement's controller.</summary>
    public int Level { get; set; }

    /// <summary>
    /// The check is needed because a fixed table answers level 0 with its first row, which would
    /// grant a bonus before anything is bought.
    /// </summary>
    public float Bonus => Level < 1 ? 0f : StaticModel.Levels.GetBonusForLevel(Level);

    public float NextLevelBonus => StaticModel.Levels.GetBonusForLevel(Level + 1);

    public IEnumerable<KeyValuePair<string, double>> NextLevelCosts => StaticModel.Levels.GetCostsForLevel(Level + 1);

    public bool IsMaxed => Level >= MaxLevel;

    public int MaxLevel => StaticModel.Levels.MaxLevel;

    public IImprovementStaticModel StaticModel { get; } = staticModel;
}
