using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Server.Save;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.VersionCompensation;

/// <summary>
/// A start-up task that hands out what loading an old save has set aside (a refund, a gift): every amount is
/// granted (gems through the server's claim), then the game saves, and the task completes. With nothing set aside
/// it completes at once.
/// </summary>
public abstract class TaskGrantCompensatedResources : Task
{
    [Inject] private CurrencyRewardUseCases _rewards = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected abstract string ItemType { get; }

    protected abstract Dictionary<string, double> TakeCompensatedResources();

    protected override void DoStart() => _ = Grant();

    private async System.Threading.Tasks.Task Grant()
    {
        var resources = TakeCompensatedResources();
        foreach (var (currency, amount) in resources)
        {
            var granted = await _rewards.GiveRewardWithPremium(new CurrencyRewardCreateInfo(currency, amount, null, ItemType, ItemType, GetType().Name), false, null, _cancellation.Token);
            FrameworkLog.Info($"#{ItemType.ToUpperInvariant()}# old save compensated with {amount} {currency}" + (granted ? "" : ": the grant failed"));
        }
        if (resources.Count > 0)
        {
            _save.Save();
        }
        Complete();
    }
}
