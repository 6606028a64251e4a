using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// A quest's first reward flies from the claim's source to its counter; a group's prize is shown in the rewards
/// menu, which grants it as it opens. Gems are claimed from the server first: a refused claim grants nothing (a
/// prize's gems are all claimed before the menu opens on the whole prize, its gems shown as already credited). An
/// amount that is no positive number has nothing to give (the content check refuses such rows).
/// </summary>
public sealed class LocalQuestsRewardsService : ILocalQuestsRewardsService
{
    public const string SourceId = "Quest";
    public const string ItemType = "Quest";

    [Inject] private ICurrencyRewardGrants _currencyRewardUseCases = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public Task<bool> ClaimRewards(ILocalQuestController quest, SceneObject? source)
    {
        var staticModel = quest.Model.StaticModel;
        if (staticModel.Rewards.Count == 0 || staticModel.Rewards[0] is not { Type: LocalQuestRewardStaticModel.ResourceType, Amount: > 0 } reward)
        {
            // nothing to grant: the quest is claimed all the same
            return Task.FromResult(true);
        }
        return _currencyRewardUseCases.GiveRewardWithPremium(new CurrencyRewardCreateInfo(reward.Id, reward.Amount, source, SourceId, ItemType, staticModel.Id),
            showWaitPopup: false, onComplete: null, _cancellation.Token);
    }

    public async Task<bool> ClaimCompletionRewards(ILocalQuestGroupController group)
    {
        var staticModel = group.Model.StaticModel;
        var rewards = new List<IChestReward>();
        foreach (var (currency, amount) in staticModel.Rewards)
        {
            if (amount <= 0)
            {
                continue;
            }
            var premium = _currencyRewardUseCases.IsPremium(currency);
            if (premium && !await _currencyRewardUseCases.ClaimPremium(new CurrencyRewardCreateInfo(currency, amount, null, SourceId, ItemType, staticModel.Id),
                    _cancellation.Token))
            {
                return false;
            }
            rewards.Add(new ChestReward(eRewardType.Resources, currency, amount, isServerReward: premium));
        }
        _rewardScreens.ShowRewards(rewards, ItemType, staticModel.Id, null);
        return true;
    }
}
