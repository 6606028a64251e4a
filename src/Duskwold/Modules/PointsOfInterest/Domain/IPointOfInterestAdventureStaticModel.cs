namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestAdventureStaticModel : IPointOfInterestStaticModel
{
    /// <summary>The configured options, in configuration order.</summary>
    IReadOnlyList<IPointOfInterestOptionStaticModel> Options { get; }

    int MinOptions { get; }

    int MaxOptions { get; }

    /// <summary>The expedition's length in seconds before bonuses.</summary>
    int BaseDuration { get; }

    /// <summary>The configured option of that id; null when the adventure has none.</summary>
    IPointOfInterestOptionStaticModel? FindOption(string? optionId);
}
