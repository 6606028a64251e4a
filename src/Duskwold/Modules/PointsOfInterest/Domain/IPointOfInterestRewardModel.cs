using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>One computed reward of an adventure: its base amount with the hero's and the castle's bonuses.</summary>
public interface IPointOfInterestRewardModel
{
    string Id { get; }

    eRewardType Type { get; }

    int Amount { get; set; }
}
