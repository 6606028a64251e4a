using Duskwold.Engine.Platform;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Playthrough;

/// <summary>
/// One gem spend as the game makes it, headless against its embedded server: the server's reply sets the amount, the
/// game is saved once for it, and the header's and the bar's gem pills, bound to the amount while they show, follow it
/// in the reply's own call; a city's currency likewise in the call that changed it.
/// </summary>
public sealed class GemSpendPlaythroughTests
{
    private const string Gems = CurrencyConstants.CURRENCY_GEMS;

    [Fact]
    public void A_gem_spend_is_saved_once_and_shown_on_the_header_and_the_bar()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), what: "the first city's main screen");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var shown = tour.Game<ICurrencyUIService>()!;
        var gems = (int)currencies.GetGems();
        Assert.True(gems >= 3, $"a new player has {gems} gems");
        // the player chose not to be asked again today: the spend goes to the server at once
        tour.Loop.ProjectContainer.Resolve<PreferenceStore>().SetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY,
            tour.Game<ServerTimeController>()!.GetServerTimestamp());
        tour.OnMainThread(() => ui.RelevantCurrencies!.ShowCurrencyForced(Gems));
        tour.Step(30);
        var pill = ((HeaderWidget2)ui.Header!).Currencies!.Pills.Single(p => p.CurrencyType == Gems);
        var bar = ui.RelevantCurrencies!.FindWidgetForCurrency(Gems)!;

        using (tour.Clock.Hold())
        {
            var saves = tour.LastSaveSequence;
            bool? paid = null;
            tour.OnMainThread(() => tour.Game<IPurchaseService>()!.TrySpendGems(3, "Test", "one_spend", spent => paid = spent));
            tour.StepUntil(() => paid is not null, 600, "the spend's answer");
            tour.Step(30);

            Assert.True(paid);
            Assert.Equal(gems - 3, currencies.GetGems());
            Assert.Equal((shown.GetAmountFormatted(gems - 3), shown.GetAmountFormatted(gems - 3)), (pill.AmountText, bar.ValueText));
            Assert.Equal(saves + 1, tour.LastSaveSequence);
        }

        // an amount a reply sets shows on both pills within the reply's own call, before a frame has read anything
        var user = tour.Game<UserModel>()!;
        (string Header, string Bar) seen = default;
        tour.OnMainThread(() =>
        {
            user.SetResources(new Dictionary<string, int> { [Gems] = gems + 7 });
            seen = (pill.AmountText, bar.ValueText);
        });
        Assert.Equal((shown.GetAmountFormatted(gems + 7), shown.GetAmountFormatted(gems + 7)), seen);

        // a hidden pill follows nothing; shown again, it shows the amount at once
        tour.OnMainThread(() => ui.RelevantCurrencies.HideForcedCurrency(Gems));
        Assert.False(bar.IsShown);
        tour.OnMainThread(() =>
        {
            user.SetResources(new Dictionary<string, int> { [Gems] = gems + 9 });
            seen = (pill.AmountText, bar.ValueText);
        });
        Assert.Equal((shown.GetAmountFormatted(gems + 9), shown.GetAmountFormatted(gems + 7)), seen);
        tour.OnMainThread(() => ui.RelevantCurrencies.ShowCurrencyForced(Gems));
        Assert.Equal(shown.GetAmountFormatted(gems + 9), bar.ValueText);
    }

    /// <summary>The city's currencies are made again at every entry into the game scene: a journey there and back
    /// leaves the pills bound to the amounts of the city played.</summary>
    [Fact]
    public void A_city_currency_shows_on_the_header_and_the_bar_in_the_call_that_changed_it_also_after_a_journey()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), what: "the first city's main screen");
        Assert.Equal("", WoodAsShownAfterAnAdd(tour));

        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), 3000, "the second village");
        tour.StartTravel("CITY_01", "CITY_02");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), 3000, "back in the first village");
        Assert.Equal("", WoodAsShownAfterAnAdd(tour));
    }

    /// <summary>What the header's and the bar's wood pills miss of an add, read in the call that made it: nothing.</summary>
    private static string WoodAsShownAfterAnAdd(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var shown = tour.Game<ICurrencyUIService>()!;
        tour.OnMainThread(() => ui.RelevantCurrencies!.ShowCurrencyForced("wood"));
        tour.Step(30);
        var pill = ((HeaderWidget2)ui.Header!).Currencies!.Pills.Single(p => p.CurrencyType == "wood");
        var bar = ui.RelevantCurrencies!.FindWidgetForCurrency("wood")!;
        var missed = "";
        tour.OnMainThread(() =>
        {
            currencies.Add("wood", 7);
            var expected = shown.GetAmountFormatted(shown.GetAvailableCurrencyAmount("wood"));
            if (pill.AmountText != expected) missed += $"header {pill.AmountText} for {expected}; ";
            if (bar.ValueText != expected) missed += $"bar {bar.ValueText} for {expected}";
        });
        tour.OnMainThread(() => ui.RelevantCurrencies!.HideForcedCurrency("wood"));
        return missed;
    }
}
