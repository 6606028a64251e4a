using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>One configured reward of an adventure option.</summary>
public interface IPointOfInterestRewardStaticModel
{
    eRewardType RewardType { get; }

    /// <summary>A currency id for Resources (a configured jewel already the player's own), else a card, arcana, location, hero or artifact id.</summary>
    string RewardId { get; }

    int RewardAmount { get; }
}
