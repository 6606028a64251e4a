namespace Duskwold.Modules.Currencies.Domain;

/// <summary>The currencies' categories, read from the resources table in ascending <c>order</c> (stable).</summary>
public interface IResourcesRepository
{
    List<string> PremiumResourceTypes { get; }

    List<string> PrimaryResourceTypes { get; }

    List<string> NonPremiumResourceTypes { get; }

    List<string> CastleResourceTypes { get; }

    List<string> InventoryResourceTypes { get; }

    double GetInitialAmount(string id);

    int GetResourceIndex(string id);
}
