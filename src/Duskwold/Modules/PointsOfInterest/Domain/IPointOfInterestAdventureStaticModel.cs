namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestAdventureStaticModel
{
    /// <summary>The configured option of that id; null when the adventure has none.</summary>
    IPointOfInterestAdventureOptionStaticModel? FindOption(string optionId);
}
