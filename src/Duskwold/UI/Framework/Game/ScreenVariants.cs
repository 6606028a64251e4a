using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>The A/B tests' answers as the screens read them; a scene without the tests reads both as false.</summary>
public sealed class ScreenVariants : IScreenVariants
{
    [Inject(Optional = true)] private IShopTypeABTestService? _shopType = null;
    [Inject(Optional = true)] private INoAdsTypeAbTestService? _noAdsType = null;

    public bool IsNewShop() => _shopType?.IsNew() == true;

    public bool IsRoyalNoAds() => _noAdsType?.IsRoyal() == true;
}
