using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// Grants the prizes of the mine at the worth the mine's rules give them. Each is credited first and only then
/// flies: gems are claimed from the server, a tool flies to its button in the tool bar, anything else to its counter.
/// </summary>
public sealed class MineRewardUseCases(CurrencyRewardUseCases rewards, IMineRewardRules rules, GameCancellationTokenSource cancellation) : IMineRewards
{
    public const string SourceId = "Mine";

    public Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget)
    {
        var reward = rules.Resolve(prizeId, amount);
        var info = new CurrencyRewardCreateInfo(reward.Currency, reward.Amount, source, SourceId, SourceId, SourceId);
        if (reward.IsPremium)
        {
            return rewards.GiveRewardWithPremium(info, showWaitPopup: false, onComplete: null, cancellation.Token);
        }

        if (reward.Tool != null)
        {
            info.Target = toolTarget;
        }

        return Task.FromResult(rewards.GiveRewardSimulatePremium(info, onComplete: null).IsCompletedSuccessfully);
    }
}
