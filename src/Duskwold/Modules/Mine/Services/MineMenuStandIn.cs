using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>Stands in for the mine screen in a scene without the UI: nothing is shown or granted.</summary>
public sealed class MineMenuStandIn() : StandIn("the mine screen"), IMineMenu
{
    public void OnRewardClaimed(string cellId, string rewardId) => Announce();

    public void OnExplosiveBoxApplied(int row, int column) => Announce();
}
