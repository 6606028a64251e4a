namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The configured points of interest, in table order; a row that cannot be converted is left out.</summary>
public interface IPointsOfInterestRepository
{
    IEnumerable<IPointOfInterestStaticModel> StaticModels { get; }
}
