using Duskwold.Framework.Shared;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Modules.SmartRewards.Services;

/// <summary>Holds the place of the chest paths: there is no chest to deal until they exist.</summary>
public sealed class SmartRewardsChestPathStandIn() : StandIn("the chest paths"), ISmartRewardsChestPath
{
    public string? TakeNextChest()
    {
        Announce();
        return null;
    }
}
