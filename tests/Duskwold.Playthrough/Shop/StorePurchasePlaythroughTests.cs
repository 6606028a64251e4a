/*
 * Plays gem-pack purchases through the shop's own buttons and checks that gems arrive only after a
 * paid one. Both tests enter the first city, read the gem balance, open the shop and tap the pack,
 * then step frames until the purchase reaches the awaited state. In the first, a scripted store
 * screen is held open, released as cancelled and later made to fail; in the second, the store's
 * sheet is answered by its buttons or the back key. Purchases within a test share one running
 * game, so balances, purchase counts and analytics lines add up across them, and their order
 * matters.
 */
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.UI.Screens.Shop.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Shop;

/// <summary>A gem pack bought in the shop while the store's own screen is open, given up, and failed by the store:
/// the game waits for the store, grants nothing that was not paid, and reports each step.</summary>
public sealed class StorePurchasePlaythroughTests
{
    /// <summary>
    /// Serves both as the product id in purchase counts and checkout events and as the ending of
    /// the shop's buy button name.
    /// </summary>
    private const string Pack = "VURO_GEMS_PACK_01";

    [Fact]
    public void A_store_purchase_cancelled_or_failed_in_the_store_grants_nothing_and_is_reported()
    {
        var screen = new ScriptedStoreScreen { Hold = true };
        using var tour = new CityTour(window: false, screen);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var store = tour.Game<INativeInAppSystem>()!;
        var flow = tour.Game<IInAppSystem>()!;
        var restart = tour.Game<RestartManager>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");
        Assert.True(store.areNativeInAppsLoaded);
        // SUCCESS is already the result before anything is bought, so it cannot serve as a sign of
        // a finished purchase; the waits below look for CANCEL or for the error popup instead.
        Assert.Equal(PURCHASE_RESULT.SUCCESS, flow.LastPurchaseResult);
        // The inactivity check's flag is remembered because the purchase must put back whatever
        // value it had, not simply clear it.
        var inactivityCheckOff = restart.isInactivityCheckDisabled;

        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + Pack), what: "the shop's first gem pack");

        // the store's screen is open: the game waits for it, frame after frame, and no background trip restarts it
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + Pack);
        tour.StepUntil(() => screen.IsHolding, maxFrames: 300, what: "the store's purchase screen");
        // Thirty more frames show that the waiting state lasts, rather than being true only in the
        // frame that opened the screen.
        tour.Step(30);
        Assert.Equal((PURCHASE_RESULT.IN_PROCESS, PURCHASE_RESULT.IN_PROCESS), (flow.LastPurchaseResult, store.lastPurchaseResult));
        Assert.True(restart.isMinimizedCheckDisabled);
        Assert.True(restart.isInactivityCheckDisabled);

        screen.Release(StorePurchaseFailureReason.UserCancelled);
        tour.StepUntil(() => flow.LastPurchaseResult == PURCHASE_RESULT.CANCEL, maxFrames: 300, what: "the cancelled purchase");
        // A late grant would show up in these frames, before the balance is compared.
        tour.Step(30);
        Assert.False(restart.isMinimizedCheckDisabled);
        Assert.Equal(inactivityCheckOff, restart.isInactivityCheckDisabled);
        Assert.Equal(gems, currencies.Get("gems"));

        // the store fails twice (it is asked again once): the player is told, and nothing is paid or granted
        screen.Hold = false;
        screen.Answers.Add(StorePurchaseFailureReason.Unknown);
        // Read after the cancelled purchase, so that the difference counts only the next one: a
        // value of 1 here must become 3, one showing for each of the two tries.
        var shown = screen.Shown;
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + Pack), maxFrames: 300, what: "the buy button again");
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + Pack);
        tour.StepUntil(() => tour.TryFind(PurchasePopups.ConnectionErrorPopupName) != null, maxFrames: 300, what: "the failure's notice");
        Assert.Equal((shown + 2, PURCHASE_RESULT.ERROR), (screen.Shown, flow.LastPurchaseResult));
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step(30);
        Assert.Equal(gems, currencies.Get("gems"));
        // Covers both purchases so far: neither the cancelled nor the failed one counts as bought.
        Assert.Equal(0, tour.Game<IPurchaseService>()!.GetTimesPurchased(Pack));

        var lines = tour.AnalyticsLines().Where(l => (string?)l["target"] == "all").ToList();
        // The first three steps belong to the cancelled purchase, which is not tried again; the
        // other four belong to the failed one, whose second try comes before "Failed".
        Assert.Equal(["Start", "Try 1", "Canceled", "Start", "Try 1", "Try 2", "Failed"], StoreSteps(lines));
        // Compared in order: one cancel event, then a failure event for each of the two failed
        // tries.
        Assert.Equal([(LocalNativeInAppSystem.PurchaseCanceledEvent, 4), (LocalNativeInAppSystem.PurchaseFailedEvent, 2), (LocalNativeInAppSystem.PurchaseFailedEvent, 2)],
            lines.Where(l => (string?)l["kind"] == "ErrorEvent").Select(l => ((string)l["event"]!["Name"]!, (int)l["event"]!["Severity"]!))
                .Where(e => e.Item1 is LocalNativeInAppSystem.PurchaseCanceledEvent or LocalNativeInAppSystem.PurchaseFailedEvent));
        // One checkout per tap on the buy button: the second try within the failed purchase starts
        // no checkout of its own.
        Assert.Equal(2, lines.Count(l => (string?)l["kind"] == "CheckoutInitiatedEvent" && (string?)l["event"]!["itemId"] == Pack));
        Assert.DoesNotContain(lines, l => (string?)l["kind"] == "BusinessEvent");
        Assert.DoesNotContain(lines, l => (string?)l["event"]!["Name"] == LocalNativeInAppSystem.InitFailedEvent);
    }

    /// <summary>As a platform store does, the desktop's asks with the pack's price before it pays: Cancel or the
    /// back key grants nothing, Buy grants the pack once.</summary>
    [Fact]
    public void The_store_sheet_shows_the_price_and_pays_only_on_Buy()
    {
        using var tour = CityTour.StoreAsking();
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + Pack), what: "the shop's first gem pack");

        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + Pack);
        tour.StepUntil(() => tour.CanTap(PopupLayer.CancelButtonName), maxFrames: 600, what: "the store's sheet");
        // Prices are compared as the text the store gives, and by containment, so a label may have
        // other words around the price.
        var price = tour.Game<INativeInAppSystem>()!.nativeInApps.Values.Select(p => p.price).ToHashSet();
        Assert.Contains(tour.TextsWithin(StoreSheet.PopupName), t => price.Any(p => t.Contains(p, StringComparison.Ordinal)));
        // The sheet is still open here, so this shows that asking alone grants nothing.
        Assert.Equal(gems, currencies.Get("gems"));
        tour.Tap(PopupLayer.CancelButtonName);
        tour.StepUntil(() => tour.Game<IInAppSystem>()!.LastPurchaseResult == PURCHASE_RESULT.CANCEL, maxFrames: 600, what: "the purchase given up");
        tour.Step(30);
        Assert.Equal(gems, currencies.Get("gems"));

        // the back key closes the sheet undecided: the store is still told, as by Cancel, and nothing is paid
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + Pack), maxFrames: 600, what: "the buy button again");
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + Pack);
        tour.StepUntil(() => tour.CanTap(PopupLayer.CancelButtonName), maxFrames: 600, what: "the store's sheet again");
        // The previous purchase also ended in CANCEL. Seeing IN_PROCESS first proves that the
        // result was replaced, so the wait after the back key cannot be met by the old value.
        Assert.Equal(PURCHASE_RESULT.IN_PROCESS, tour.Game<IInAppSystem>()!.LastPurchaseResult);
        tour.Back();
        tour.StepUntil(() => tour.Game<IInAppSystem>()!.LastPurchaseResult == PURCHASE_RESULT.CANCEL, maxFrames: 600, what: "the purchase given up by the back key");
        Assert.Null(tour.TryFind(StoreSheet.PopupName));
        Assert.Equal(gems, currencies.Get("gems"));

        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + Pack), maxFrames: 600, what: "the buy button again");
        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + Pack);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), maxFrames: 600, what: "the store's sheet again");
        tour.Tap(PopupLayer.ConfirmButtonName);
        // Waits for any rise above the starting balance; the pack's size is not checked.
        tour.StepUntil(() => currencies.Get("gems") > gems, maxFrames: 1200, what: "the pack's gems");
        // Three purchases were started in this game and only the confirmed one counts.
        Assert.Equal(1, tour.Game<IPurchaseService>()!.GetTimesPurchased(Pack));
    }

    /// <summary>The store's design events in order: their step, and the try's number.</summary>
    private static IEnumerable<string> StoreSteps(IEnumerable<JObject> lines) =>
        lines.Where(l => (string?)l["kind"] == "DesignEvent" && l["event"]!["Categories"] is JArray { Count: 3 } c && (string?)c[0] == NativeInAppSystem.AnalyticsCategory)
            .Select(l => (string)l["event"]!["Categories"]![2]! + (l["event"]!["Parameters"]?["tries"] is { } tries ? " " + tries : ""));
}
