namespace Duskwold.Modules.Cities.Persistence;

/// <summary>How the save document reads the cities and restores the current one.</summary>
public interface IDuskwoldCityPersistenceService
{
    /// <summary>The cities record rebuilt around the loaded city; cities that are not loaded keep their
    /// <paramref name="oldSave"/> state.</summary>
    DuskwoldCitiesSaveModel Save(DuskwoldCitiesSaveModel? oldSave);

    /// <summary>The cities record the last load read, or null before any load.</summary>
    DuskwoldCitiesSaveModel? LoadedSave { get; }

    /// <summary>Opens the current city's scene and restores its state.</summary>
    Task Load(DuskwoldCitiesSaveModel? saveModel, CancellationToken cancellationToken);
}
