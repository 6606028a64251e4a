using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A button on another screen that leads to a store product: while a cyclic offer of it runs, that offer over the
/// whole screen (the button redraws once it closes); otherwise the shop at the product's section. It shows whether
/// the player already owns what the product gives.
/// </summary>
public sealed class InAppButtonWidget : InAppContentWidget
{
    public string CyclicOfferInAppId { get; set; } = "";
    public eShopSection Section { get; set; }
    public eShopSubSection SubSection { get; set; }
    public DuskwoldButtonBase? OfferButton { get; set; }

    [Inject] private IShopUIService _shop = null!;
    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private IFullscreenOfferMenu _fullscreenOffer = null!;

    public void Refresh() => RefreshContent();

    protected override void InitializeInternal() => OfferButton?.Initialize();

    protected override void DisposeInternal() => OfferButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(OfferButton?.onClick, OnOfferButtonPressed);

    private void OnOfferButtonPressed()
    {
        if (_shop.IsActiveCyclicOffer(CyclicOfferInAppId))
        {
            _fullscreenOffer.ShowMenu(CyclicOfferInAppId, Refresh);
            return;
        }
        _navigation.NavigateToShop(Section, SubSection, InAppId);
    }
}
