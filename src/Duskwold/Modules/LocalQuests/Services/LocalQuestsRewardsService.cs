using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// A quest's first reward flies from the claim's source to its counter; a group's prize flies each of its
/// currencies. Every amount is credited before it flies, and gems are claimed from the server first: a group's gems
/// come before its other currencies, so a refused claim grants nothing of the prize. An amount that is no positive
/// number has nothing to give (the content check refuses such rows).
/// </summary>
public sealed class LocalQuestsRewardsService : ILocalQuestsRewardsService
{
    public const string SourceId = "Quest";
    public const string ItemType = "Quest";

    [Inject] private ICurrencyRewardGrants _currencyRewardUseCases = null!;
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

    public Task<bool> ClaimCompletionRewards(ILocalQuestGroupController group)
    {
        var staticModel = group.Model.StaticModel;
        var rewards = staticModel.Rewards.Where(r => r.Value > 0)
            .Select(r => new CurrencyRewardCreateInfo(r.Key, r.Value, null, SourceId, ItemType, staticModel.Id)).ToList();
        return _currencyRewardUseCases.GiveRewardsWithPremium(rewards, _cancellation.Token);
    }
}
