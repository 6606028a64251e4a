/*
 * Describes what a staffed building makes and how long its job runs, with separate bonus resolvers
 * for time and amount. Amounts can be asked with or without bonuses, and for the main or a
 * secondary resource.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A producer or converter: a staffed building that pays its outputs at the end of each job.</summary>
public interface IOutputBuildingController : IWorkersBuildingController
{
    OutputBuildingModel OutputBuildingModel { get; }

    IBonusResolver TimeReductionBonusResolver { get; }

    IBonusResolver OutputAmountBonusResolver { get; }

    /// <summary>
    /// The flag lets a caller ask for the amount without regard to the minimum staffing.
    /// </summary>
    double GetOutputAmountNoBonuses(bool bypassWorkersRequirement);

    double GetOutputAmount(bool bypassWorkersRequirement);

    double GetNextLevelOutputAmount();

    double GetSecondaryOutputAmount(string resource, bool bypassWorkersRequirement);

    /// <summary>
    /// Read together with WorkTotalTimeUnscaled, since both are unscaled and so comparable.
    /// </summary>
    float WorkRemainingTimeUnscaled { get; }

    float WorkTotalTimeUnscaled { get; }

    bool Generates(string resourceType);

    bool GeneratesSecondary(string resourceType);

    string GetOutputResourceId();

    IEnumerable<string> GetSecondaryOutputResourceIds();
}
