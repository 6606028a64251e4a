namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>What a "random city resource" prize becomes: one of the city's produced resources and an amount of it.</summary>
public interface IChestRewardsResourcesService
{
    (string ResourceId, double Amount) GetRandomResourceProductionPerMinute();
}
