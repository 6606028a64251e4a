/*
 * Adds the offered options, the chosen one and the expedition's times to the shared point record.
 */
namespace Duskwold.Modules.PointsOfInterest.Persistence;

public class PointOfInterestAdventureSaveModel : PointOfInterestSaveModel
{
    public const string TypeTag = "PointOfInterestAdventure";

    public string[]? options;
    public string? selectedOption;
    public float totalTime;
    public float remainingTime;
}
