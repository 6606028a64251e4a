using Duskwold.Framework.Shared;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Managers.UseCases;

/// <summary>Holds the place of the managers' bonuses until managers are built: no manager is hired, so no bonus applies.</summary>
public sealed class ManagersBonusServiceStandIn() : StandIn("the managers module"), IManagersBonusService
{
    public bool GetNoAdsUnlocked()
    {
        Announce();
        return false;
    }

    public int GetExtraBuildJobs()
    {
        Announce();
        return 0;
    }
}
