namespace Duskwold.Modules.Improvements.Domain;

/// <summary>The improvement templates, converted once from the "improvements" table.</summary>
public interface IImprovementsRepository
{
    IEnumerable<IImprovementStaticModel> Improvements { get; }

    /// <summary>The template, or null (logged).</summary>
    IImprovementStaticModel? GetImprovement(string id);

    /// <summary>The subtype's templates in configuration order; empty when it has none.</summary>
    IReadOnlyList<IImprovementStaticModel> GetImprovementsForBuildingSubType(string subtype);
}
