/*
 * Coordinates the carousel, the tabs and the footer buttons of the new shop, which
 * ShopMenuNewBuilder attaches once the menu object exists. ShopMenuNewController calls
 * PrepareToShow from its pre-show hook, then ShowTab or FocusOnCarouselOffer when navigation asks.
 * Offer timers, the chest cooldown and regenerated card offers all lead to the same full Refresh.
 * Calls on the three parts are null-conditional, so a part that was not attached is skipped
 * without an error.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// "SHOP" in the new layout: the carousel of offers and the free chest on top, one tab of sections below it, and the
/// footer's tab buttons at the bottom. The currency bar shows the gems and the currencies of the sections on screen.
/// </summary>
public sealed class ShopMenuNew : DuskwoldMenu, ICyclicOffersRefreshMenu, IFreeTimedChestRefreshMenu, IWitchCardOffersRefreshMenu,
    IShopTabsWidgetEventsListener, ShopFooterButtonWidget.IShopFooterButtonWidgetDataProvider, ShopFooterButtonWidget.IShopFooterButtonWidgetEventsListener
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ShopMenuNew);

    public ShopTabsWidget? Tabs { get; set; }
    public ShopFooterButtonsWidget? FooterButtons { get; set; }
    public CarouselWidget? Carousel { get; set; }

    /// <summary>
    /// The id is the old layout's own, so a lookup by ShopMenu.Id means the shop whichever layout
    /// is in use.
    /// </summary>
    public override string MenuId => ShopMenu.Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies();

    public static SceneObject Build(Texts? texts) => ShopMenuNewBuilder.Build(texts);

    /// <summary>Before it shows: the carousel filled, everything refreshed, the first tab with something to sell shown and its button selected.</summary>
    public void PrepareToShow()
    {
        // Data goes in before Refresh, and the first tab is picked only after it, so the choice
        // rests on refreshed sections.
        Carousel?.SetData();
        Tabs?.SetData(this);
        Refresh();
        ShowFirstAvailableTab();
    }

    public void ShowFirstAvailableTab()
    {
        // With no Tabs the null-conditional call below is skipped and never writes its out
        // argument, so the footer is then given Undefined.
        var type = eShopSection.Undefined;
        Tabs?.TryShowFirstAvailableTab(false, out type);
        FooterButtons?.SelectNoNotify(type);
    }

    public Sequence ShowTab(eShopSection section, eShopSubSection subSection, string? id, bool animated)
    {
        var sequence = Tabs?.ShowTab(section, subSection, id, animated);
        FooterButtons?.SelectNoNotify(section);
        // Callers get a sequence even without Tabs: an empty one on this menu stands in for null.
        return sequence ?? Duskwold.UI.Framework.Core.UiTweens.For(SceneObject).Sequence();
    }

    public void Refresh()
    {
        // IsTabAvailable answers from Tabs, so they are refreshed ahead of the footer buttons that
        // offer those tabs.
        Tabs?.Refresh();
        FooterButtons?.Refresh();
        Carousel?.Refresh();
    }

    public void FocusOnCarouselOffer(string? offerId) => Carousel?.FocusOnCarouselOffer(offerId);

    public bool IsTabAvailable(eShopSection tabType) => Tabs?.IsTabAvailable(tabType) ?? false;

    public void OnShopTabButtonClicked(eShopSection tabType) => ShowTab(tabType, eShopSubSection.Undefined, null, animated: true);

    public void RefreshRelevantCurrencies() => _uiSystem?.RelevantCurrenciesWidget.SetData(Currencies(), ShowWorkersInfo);

    public void OnOfferTimerStarted(string inAppId) => Refresh();

    public void OnOfferTimerEnded(string inAppId) => Refresh();

    public void OnChestCooldownFinished() => Refresh();

    public void OnWitchCardOffersRegenerated() => Refresh();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        FooterButtons?.Initialize();
        Carousel?.Initialize();
        Tabs?.Initialize();
        // The menu passes itself twice, as the buttons' data provider and as the listener for
        // their clicks.
        FooterButtons?.SetData(this, this);
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(() => FooterButtons?.SubscribeToEvents(), () => FooterButtons?.UnSubscribeToEvents());
        Subscriptions.On(() => Carousel?.SubscribeToEvents(), () => Carousel?.UnSubscribeToEvents());
        Subscriptions.On(() => Tabs?.SubscribeToEvents(), () => Tabs?.UnSubscribeToEvents());
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        Tabs?.Tick(deltaTime);
        Carousel?.Tick(deltaTime);
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        Tabs?.Dispose();
        FooterButtons?.Dispose();
        Carousel?.Dispose();
    }

    /// <summary>
    /// Builds a new list on each call from the ids Tabs reports at that moment; without Tabs the
    /// list is empty.
    /// </summary>
    private List<RelevantCurrencyData> Currencies() => (Tabs?.RelevantCurrencies ?? []).Select(id => new RelevantCurrencyData(id, false)).ToList();
}
