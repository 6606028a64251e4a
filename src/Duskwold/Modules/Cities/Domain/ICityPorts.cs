using Duskwold.Server.Configuration;
namespace Duskwold.Modules.Cities.Domain;

/// <summary>Hears a city scene open and close.</summary>
public interface ICityEventListener
{
    void BeforeCitySceneLoaded(CityController city);

    void OnCitySceneLoaded(CityController city);

    void OnCitySceneUnloaded(CityController city);

    void BeforeCitySceneUnloaded(CityController city);

    void OnCitySceneTick(float deltaTime);
}

/// <summary>Restores the opened city's saved state; false when the city opens fresh.</summary>
public interface ICityPersistentDataService
{
    bool TryLoadPersistentModel();
}

/// <summary>Opens and closes the one city scene beside the game scene.</summary>
public interface ICitySceneService
{
    Task LoadScene(string sceneName, CancellationToken ct);

    Task UnloadScene(CancellationToken ct);
}

public interface ICityStaticModelsService
{
    IEnumerable<DuskwoldCityGameStaticModel> Cities { get; }
}

/// <summary>Creates the city's contents (its buildings) in an opened scene.</summary>
public interface ICityZonesService
{
    void InitializeScene();

    void DisposeScene();
}
