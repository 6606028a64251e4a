using Duskwold.Engine;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Seasons;

/// <summary>The seasons; each pass gives a season every registered reward whose id holds its prizes prefix, once.</summary>
public class SeasonWarehouse(Log log, IWarehouse<ISeasonReward> rewards) : DataWarehouse<ISeason>(log)
{
    protected override bool ResolveReferences(ISeason entity)
    {
        foreach (var reward in rewards)
        {
            if (reward.Id.Contains(entity.PrizesPrefix, StringComparison.Ordinal) && !entity.HasReward(reward))
                entity.AddReward(reward);
        }
        return true;
    }
}
