using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Videos.Domain;

namespace Duskwold.Game.Services;

/// <summary>Advertising is off when a hired manager carries the no-ads effect.</summary>
public sealed class DuskwoldVideosNoAdsService : IVideosNoAdsService
{
    [Inject] private IManagersBonusService _managersBonus = null!;

    public bool HasUnlockedNoAds() => _managersBonus.GetNoAdsUnlocked();
}
