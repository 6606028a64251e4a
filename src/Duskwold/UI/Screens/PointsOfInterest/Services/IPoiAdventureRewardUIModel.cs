using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>
/// One reward of a point of interest as an icon and an amount text; the shared reward slot draws it. A location
/// reward comes as one of these per currency its generator yields a day.
/// </summary>
public interface IPoiAdventureRewardUIModel : IRewardSlotUIModel
{
    string RewardId { get; }

    /// <summary>The catalogue name of its icon; empty when its kind has none.</summary>
    string RewardIcon { get; }

    double RewardAmount { get; }
}
