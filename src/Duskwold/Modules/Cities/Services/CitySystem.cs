using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>
/// The configured cities and the one loaded. The loaded city and the travel destination outlive a re-initialisation
/// (a travel re-enters the game scene), so the first load after it closes the previous city's scene.
/// </summary>
public class CitySystem : ICitySystem
{
    [Inject] private CitiesDictionary _citiesDictionary = null!;
    [Inject] protected Log _log = null!;

    private readonly Dictionary<int, CityController> _cities = [];

    public CityController? CurrentLoadedCity { get; private set; }

    public CityController? CityToLoad { get; private set; }

    public IReadOnlyDictionary<int, CityController> Cities => _cities;

    public void Initialize()
    {
        DisposeAllCities();
        _citiesDictionary.CreateCityControllers(_cities);
    }

    public void Dispose() => DisposeAllCities();

    private void DisposeAllCities()
    {
        foreach (var city in _cities.Values) city.Dispose();
        _cities.Clear();
    }

    public void Tick(float deltaTime) => CurrentLoadedCity?.Tick(deltaTime);

    /// <summary>Closes the open city and opens this one. A number without a city, a scene that fails to open or a
    /// cancellation gives null; a failure is logged and leaves no city recorded as loaded.</summary>
    public async Task<CityController?> LoadCity(int cityNumber, CancellationToken ct)
    {
        if (FindCity(cityNumber) is not { } city)
        {
            _log.Error("No CityController for city " + cityNumber + ". Ignoring LoadCity.");
            return null;
        }
        if (CurrentLoadedCity is { } loaded)
        {
            await loaded.DisposeScene(ct);
            if (ct.IsCancellationRequested) return null;
            CurrentLoadedCity = null;
        }
        if (ct.IsCancellationRequested) return null;
        CurrentLoadedCity = city;
        LoadCityInternal(cityNumber);
        try
        {
            await city.InitializeScene(ct);
        }
        catch (Exception e)
        {
            _log.Exception(e, $"#CITY# could not open the scene of {city.Id}");
            CurrentLoadedCity = null;
            return null;
        }
        return ct.IsCancellationRequested ? null : city;
    }

    public void SetCityToLoad(int cityNumber)
    {
        if (FindCity(cityNumber) is { } city) CityToLoad = city;
        else _log.Error("No city level " + cityNumber + " found.");
    }

    public CityController? FindCity(string cityId)
    {
        // asked every frame (whether the city is an event's): a loop makes no closure
        foreach (var city in _cities.Values)
        {
            if (city.Model.staticModel.id == cityId) return city;
        }
        return null;
    }

    public CityController? FindCity(int cityNumber) => _cities.GetValueOrDefault(cityNumber);

    /// <summary>Runs when a city has become current, before its scene opens.</summary>
    protected virtual void LoadCityInternal(int cityNumber)
    {
    }
}
