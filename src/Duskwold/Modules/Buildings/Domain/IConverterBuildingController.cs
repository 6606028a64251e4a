/*
 * Adds the input side to an output building: what a cycle takes, how far bonuses reduce it, and
 * whether the stock covers it.
 */
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>An output building that takes its inputs when a job starts.</summary>
public interface IConverterBuildingController : IOutputBuildingController
{
    IBonusResolver InputAmountReductionBonusResolver { get; }

    double InputAmountReductionMultiplier { get; }

    ConverterModel ConverterModel { get; }

    double GetDeltaInputAmount(string inputResource, bool bypassWorkersRequirement);

    IEnumerable<string> GetInputResourceIds();

    /// <summary>
    /// Asks about one input; the overload without an id asks about the inputs as a whole.
    /// </summary>
    bool HasEnoughInputResources(string inputId);

    bool HasEnoughInputResources();
}
