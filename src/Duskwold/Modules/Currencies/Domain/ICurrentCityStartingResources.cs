namespace Duskwold.Modules.Currencies.Domain;

/// <summary>
/// The starting amounts of the city the player is in. The city module implements it; the currencies start a
/// first visit's primary resources from it.
/// </summary>
public interface ICurrentCityStartingResources
{
    /// <summary>The current city's starting amount of a primary resource; 0 when the city lists none.</summary>
    double GetInitialResourceAmount(string currencyType);
}
