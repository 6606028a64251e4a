/*
 * Describes one collection's screen: its cards, its rewards and whether it can be upgraded now.
 */
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Collections.Services;

public interface ICollectionUIModel
{
    string Id { get; }

    bool CanUpgrade { get; }

    string NameLocalized { get; }

    string LevelLocalized { get; }

    IReadOnlyList<ICollectionCardUIModel> Cards { get; }

    IReadOnlyList<IRewardSlotUIModel> Rewards { get; }
}
