namespace Duskwold.Modules.Witch.Domain;

/// <summary>The resource a resource card pays, and a minute's worth of it.</summary>
public interface IWitchRewardsRandomResourcesService
{
    (string CurrencyType, double Amount) GetRandomWeightedResourceProduction();
}
