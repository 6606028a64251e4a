namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>An adventure: options a hero may take on, each testing one attribute against a minimum.</summary>
public interface IPointOfInterestAdventureController : IPointOfInterestController
{
    IPointOfInterestAdventureModel AdventureModel { get; }

    /// <summary>The attribute value the option asks of a hero; it grows with the times a repeatable adventure was claimed.</summary>
    int GetMinAttributeForOption(string optionId);
}
