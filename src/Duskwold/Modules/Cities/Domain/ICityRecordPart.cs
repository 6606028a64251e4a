using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>
/// A feature's member of a city's save record ("currencies", "buildings", "statistics"...). The cities module writes
/// every part into the record of the city being saved and, when a city opens, loads them in the record's fixed order
/// (<see cref="CityRecordLayout"/>); a city entered for the first time loads every part with nothing.
/// </summary>
public interface ICityRecordPart
{
    string Key { get; }

    /// <summary>The part's record as JSON, or null to write nothing.</summary>
    string? Save();

    /// <summary>The part's record as the city's record holds it: its JSON, made already, as a raw token; null to write
    /// nothing.</summary>
    JToken? SaveToken() => Save() is { } json ? new JRaw(json) : null;

    /// <summary>Restores the part; null when the city opens fresh.</summary>
    void Load(string? json);
}
