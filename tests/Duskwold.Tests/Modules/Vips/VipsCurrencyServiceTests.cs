/*
 * Checks when the vips service counts a currency reward against its limits. The faked grant call
 * and the faked gameplay hooks write to one shared journal, so the expected string pins both what
 * is called and in which order: counter first, then the caller's own callback. When the grant is
 * refused, neither may happen.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Services;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.Vips;

public sealed class VipsCurrencyServiceTests
{
    [Theory]
    [InlineData(true, "IncreaseCurrencyLimitCounter(gems, 5)|completed")]
    [InlineData(false, "")]
    public void A_reward_counts_against_its_limits_only_once_it_is_granted(bool granted, string expected)
    {
        using var engine = new EngineLoop();
        var journal = new List<string>();
        var container = new DiContainer();
        // The third argument is the completion callback. It runs before the task is returned, and
        // only on a granted claim, so a service that counted before or regardless of it would
        // leave a line in the refused case.
        container.BindInstance(CallLog.Create<ICurrencyRewardGrants>(journal, log => log.Answers["GiveRewardWithPremium"] = args =>
        {
            // the server's answer: a refused gem claim grants nothing and never completes
            if (granted)
                ((Action?)args[2])?.Invoke();
            return Task.FromResult(granted);
        }));
        container.BindInstance(CallLog.Create<IVipsGameplay>(journal));
        using var cancellation = new GameCancellationTokenSource(engine.Application);
        container.BindInstance(cancellation);
        var service = container.Instantiate<VipsCurrencyService>();

        service.GiveCurrencyReward("gems", 5, null, () => journal.Add("completed"));

        Assert.Equal(expected, string.Join("|", journal));
    }
}
