namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A resource store inside a building.</summary>
public interface IBuildingStorageSubController
{
    Dictionary<string, double> Values { get; }

    double GetResourceAmount(string resourceType);
}
