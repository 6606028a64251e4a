/*
 * Creates, finds, ticks, saves and loads the building controllers of the current city. Lookups
 * come in two kinds: those returning controllers reach live buildings, while those returning
 * static models reach configuration only.
 */
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The registry of the current city's building controllers.</summary>
public interface IBuildingsSystem : IBuildingsFinder
{
    IReadOnlyList<IBuildingController> Buildings { get; }

    int BuildJobsActiveCount { get; }

    /// <summary>
    /// May give null, so callers must check before using the controller.
    /// </summary>
    IBuildingController? Create(string id);

    void Initialize();

    void Tick(float deltaTime);

    void OfflineTick(float realOfflineTime, float limitedOfflineTime);

    void Dispose();

    IReadOnlyList<IOutputBuildingController> GetBuildingsThatProduceResource(string resourceType);

    IReadOnlyList<IConverterBuildingController> GetBuildingsThatConsumesResource(string resourceType);

    BuildingStaticModel? FindFirstStaticModelBySubtype(string subtype);

    /// <summary>
    /// The out value is nullable and not tied to the result by an attribute, so the compiler still
    /// warns after a true result.
    /// </summary>
    bool TryFind(string id, out IBuildingController? controller);

    /// <summary>The building of that id, or null (logged).</summary>
    IBuildingController? Find(string id);

    BuildingStaticModel? FindStaticModel(string id);

    /// <summary>
    /// The type argument selects the kind of building, as in FindAll&lt;IHouseController&gt;(); the
    /// filter is optional.
    /// </summary>
    IEnumerable<T> FindAll<T>(Func<T, bool>? filter = null) where T : class, IBuildingController;

    T? FindFirst<T>(Func<T, bool>? filter = null) where T : class, IBuildingController;

    BuildingsSaveModel GeneratePersistentModel();

    void LoadPersistentModel(BuildingsSaveModel? saveModel);
}
