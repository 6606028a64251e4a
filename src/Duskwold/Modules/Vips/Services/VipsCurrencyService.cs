using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// A VIP's reward is granted before it flies (gems claimed from the server behind the waiting popup) and then counts
/// against its currency's limits. A gem claim the server refuses grants nothing, counts nothing and does not complete,
/// so the visit stays claimable and its next try is counted once.
/// </summary>
public sealed class VipsCurrencyService : IVipsCurrencyService
{
    public const string SOURCE_ID = "Vip";
    public const string ITEM_TYPE = "VideoAds";
    public const string ITEM_ID = "Bard";

    [Inject] private ICurrencyRewardGrants _grants = null!;
    [Inject] private IVipsGameplay _gameplay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public void GiveCurrencyReward(string currencyType, double amount, SceneObject? from, Action onComplete)
    {
        _ = _grants.GiveRewardWithPremium(new CurrencyRewardCreateInfo(currencyType, amount, from, SOURCE_ID, ITEM_TYPE, ITEM_ID), true, () =>
        {
            _gameplay.IncreaseCurrencyLimitCounter(currencyType, (int)amount);
            onComplete();
        }, _cancellation.Token);
    }
}
