using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Widgets.RewardSlot;

/// <summary>
/// Reward batches as slot models, one kind of model per reward kind (implemented by the reward screens, read by every
/// screen that shows rewards). The sequences are lazy and every walk builds new models: walk one into a list before
/// granting anything, since a card's or a hero's new-ness is read from the state before the grant.
/// </summary>
public interface IRewardsUIModelsService
{
    IEnumerable<IRewardSlotUIModel> ConvertToUIModels(IEnumerable<IChestReward> rewards);

    /// <summary>The server's prizes, as the chest rewards they grant.</summary>
    IEnumerable<IRewardSlotUIModel> ConvertToUIModels(IEnumerable<GachaPrizesModel> prizes);
}
