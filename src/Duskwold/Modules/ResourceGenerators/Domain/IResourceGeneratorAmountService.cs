namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>The player's amount of a generated currency, and where finished batches go.</summary>
public interface IResourceGeneratorAmountService
{
    int GetAmount(string resource);

    void AddAmount(string resource, int amount);
}
