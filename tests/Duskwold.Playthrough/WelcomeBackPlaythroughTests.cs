using Duskwold.Framework.Kernel;
using Duskwold.Framework.Shared;
using Duskwold.Game.Away.UseCases;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Main.Header;
using Duskwold.UI.Screens.Videos.Views;
using Velmora.Core.Game.UI.Buttons;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>A player leaves the islands for some hours, comes back to the welcome-back screen and closes it.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class WelcomeBackPlaythroughTests
{
    internal static bool Playing(CityTour tour, string city) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    /// <summary>Plays a little on the islands (the first city never shows the screen), quits and comes back after three hours.</summary>
    internal static void ComeBackToTheIslands(CityTour tour)
    {
        tour.StepUntil(() => Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(60);
        tour.Restart(TimeSpan.FromHours(3));
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.DoubleButtonName) is { Interactable: true }, what: "the welcome-back screen");
        tour.Step(30); // its opening animation
    }

    /// <summary>The desktop's ad plays its 30 s of engine time; only then can it be closed, which earns the reward.</summary>
    internal static void WatchThePlaceholderAd(CityTour tour)
    {
        bool Closable() => tour.Find(PlaceholderAdPlayer.CloseButtonName).Object.GetComponent<ButtonBase>() is { Interactable: true };
        tour.StepUntil(() => tour.TryFind(PlaceholderAdPlayer.CloseButtonName) is { }, maxFrames: 60, what: "the ad showing");
        tour.Step(60);
        Assert.False(Closable());
        tour.StepUntil(Closable, maxFrames: 2400, what: "the ad playing to its end");
        tour.Tap(PlaceholderAdPlayer.CloseButtonName);
    }

    [Theory]
    [InlineData(WelcomeBackMenu.ClaimButtonName, 1)]
    [InlineData(WelcomeBackMenu.DoubleButtonName, 2)]
    public void Three_hours_away_show_the_production_and_closing_the_screen_flies_it_into_the_header(string button, int multiplier)
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour);
        var away = tour.Game<AwayGameUseCases>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var model = away.CurrentModel!;
        var rows = model.ResourcesChanges.ToList();

        // the absence in words and one row per resource the islands made, while play waits for the screen
        Assert.InRange(model.RealTimeAway, 3 * 3600, 3 * 3600 + 120);
        Assert.StartsWith("You were away for 3 hours", tour.Find("Description").Text);
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.NetAmount > 0));
        Assert.All(rows, row => Assert.NotNull(tour.TryFind(WelcomeBackMenu.RowNamePrefix + row.CurrencyType)));
        Assert.False(tour.Game<Duskwold.Game.Loop.GameSystem>()!.IsPlaying);
        var before = rows.ToDictionary(r => r.CurrencyType, r => currencies.Get(r.CurrencyType));

        tour.Tap(button);
        if (button == WelcomeBackMenu.DoubleButtonName)
            WatchThePlaceholderAd(tour);
        tour.StepUntil(() => tour.TryFind(button) is null, what: "the screen closing");
        var flights = tour.Game<ICurrencyRewardsInFlight>()!;
        tour.StepUntil(() => away.Crediting.IsCompleted && rows.All(r => flights.InFlight(r.CurrencyType) == 0), maxFrames: 6000, what: "the production landing");
        tour.Step(2);

        var prettifier = tour.Game<IPrettifierService>()!;
        foreach (var row in rows)
        {
            var gained = currencies.Get(row.CurrencyType) - before[row.CurrencyType];
            // credited once, doubled after the video; the islands' own production of the last seconds comes on top
            Assert.InRange(gained, row.NetAmount * multiplier, row.NetAmount * multiplier + row.NetAmount * 0.01);
            var pill = tour.Loop.Scenes.Find("HeaderCurrency_" + row.CurrencyType)?.GetComponent<HeaderCurrencyPill>();
            Assert.NotNull(pill);
            Assert.Equal(prettifier.ToShortNumber(Math.Floor(currencies.Get(row.CurrencyType)), HeaderCurrenciesWidget.AmountPrecision), pill.AmountText);
        }
        Assert.True(tour.Game<Duskwold.Game.Loop.GameSystem>()!.IsPlaying);
        Assert.DoesNotContain("#AWAY# The game was saved", tour.Output);
    }

    private static string StorageBoxText(CityTour tour) =>
        tour.FindWithin("StorageBox", "Text").Text ?? "";

    [Fact]
    public void Buying_a_storage_box_on_the_screen_raises_the_limit_it_shows_and_keeps_the_screen_open()
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour);
        var model = tour.Game<AwayGameUseCases>()!.CurrentModel!;
        var currencies = tour.Game<ICurrencyService>()!;
        var boxes = currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX);
        var limit = model.TimeLimit;
        Assert.True(model.IsLimited, "three hours away run past the first box's limit");
        var limitedText = StorageBoxText(tour);

        tour.Tap(WelcomeBackMenu.StorageBoxButtonName);
        tour.StepUntil(() => currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX) > boxes, maxFrames: 3000, what: "the storage box bought");
        tour.Step(10);

        Assert.Equal(boxes + 1, currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX));
        Assert.True(model.TimeLimit > limit);
        Assert.NotEqual(limitedText, StorageBoxText(tour));
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
    }
}
