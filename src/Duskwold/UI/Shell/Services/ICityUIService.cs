namespace Duskwold.UI.Shell.Services;

/// <summary>What the screens ask of the city: whether it is an event city, and a city's name as the player reads it.</summary>
public interface ICityUIService
{
    bool IsCurrentCityEvent { get; }

    /// <summary>The current city's id, empty before a city is loaded.</summary>
    string CurrentCityId { get; }

    /// <summary>The resources the current city starts its player with, in its configured order (none before a city is loaded).</summary>
    IReadOnlyList<string> CurrentCityResources { get; }

    /// <summary>The city's localised name, "???" for an id no city has.</summary>
    string GetCityNameLocalized(string cityId);
}
