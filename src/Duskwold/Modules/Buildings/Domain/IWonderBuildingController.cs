namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A wonder: filled resource by resource, a tap at a time, before each level-up.</summary>
public interface IWonderBuildingController : IBuildingController
{
    IBuildingStorageSubController Storage { get; }

    void AddToStorage(string resourceType, double amount, bool notify);

    IEnumerable<string> GetRequiredResourceIds();

    double GetDeltaRequiredResourceAmount(string resourceType);

    double GetTotalRequiredResourceAmount(string resourceType);

    double GetPendingRequiredResourceAmount(string resourceType);

    bool HasAllNecessaryResources();
}
